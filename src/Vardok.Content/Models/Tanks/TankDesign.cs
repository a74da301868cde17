/*
 * Joins two tables by model name: the looks are read first into a dictionary, and each row of the
 * tank roster then picks up its look there. A tank without a look stops the read, while a look
 * without a tank is ignored.
 */
using System.Globalization;
using Vardok.Structs.Config;

namespace Vardok.Content.Models;

/// <summary>One tank: its type, nation and tier from the roster, and its outline from the table of looks.</summary>
public sealed record TankDesign(string Model, VardokType Type, CountryId Nation, int Tier, TankLook Look)
{
    public static List<TankDesign> ReadAll(ContentFolder content)
    {
        var invariant = CultureInfo.InvariantCulture;
        // Numbers are parsed with a decimal point whatever the machine's culture. Features are
        // names split by single spaces: "Twin Brake" becomes "Twin,Brake", which Enum.Parse joins
        // into both flags. A model listed twice makes ToDictionary throw.
        var looks = Rosters
            .Read(
                content,
                "tank-looks",
                cell =>
                    (
                        cell("Model"),
                        new TankLook(
                            Enum.Parse<HullShape>(cell("Hull")),
                            Enum.Parse<TurretShape>(cell("Turret")),
                            float.Parse(cell("TurretShift"), invariant),
                            float.Parse(cell("GunLength"), invariant),
                            int.Parse(cell("Wheels"), invariant),
                            Enum.Parse<TankFeatures>(cell("Features").Replace(' ', ','))
                        )
                    )
            )
            .ToDictionary();
        return Rosters.Read(
            content,
            "tanks",
            cell => new TankDesign(
                cell("Model"),
                Enum.Parse<VardokType>(cell("TypeId")),
                Enum.Parse<CountryId>(cell("CountryId")),
                int.Parse(cell("Tier"), invariant),
                looks.GetValueOrDefault(cell("Model"))
                    ?? throw new InvalidDataException($"The tank {cell("Model")} has no row in tank-looks.csv.")
            )
        );
    }
}
