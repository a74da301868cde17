namespace Vardok.Tests;

/// <summary>Small damage to a text of the wire, as a faulty line or a careless peer would do it.</summary>
internal static class TextMutation
{
    /// <summary>Changes, drops or doubles one to three characters.</summary>
    public static string Mutate(string text, System.Random chance)
    {
        var characters = new List<char>(text);
        for (var times = chance.Next(1, 4); times > 0 && characters.Count > 0; times--)
        {
            var at = chance.Next(characters.Count);
            switch (chance.Next(3))
            {
                case 0:
                    characters[at] = "{}[]\",:0123456789-eE.ntrufals \\x"[chance.Next(32)];
                    break;
                case 1:
                    characters.RemoveAt(at);
                    break;
                default:
                    characters.Insert(at, characters[at]);
                    break;
            }
        }
        return new string([.. characters]);
    }
}
