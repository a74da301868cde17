using System.Globalization;
using System.Text;

namespace Vardok.Client;

/// <summary>Replays a battle from its id, or from its start data and actions pasted as text.</summary>
public sealed partial class TestReplay : CachedBehaviour
{
    public const string AssetName = "Development/TestReplay.prefab";

    /// <summary>How many characters of each end of a pasted text its field shows.</summary>
    private const int ShownEnd = 10;

    private SceneObject battleIdGroup = null!;
    private SceneObject battleDataGroup = null!;
    private CustomToggle toggle = null!;
    private CustomInputField battleIdInput = null!;
    private SerializeTextUi startInfoUi = new();
    private SerializeTextUi actionListUi = new();

    public void OnChangeMode(bool on)
    {
        battleIdGroup.SetActive(on);
        battleDataGroup.SetActive(!on);
    }

    public void OnPaste(int number)
    {
        var target = number != 0 ? actionListUi : startInfoUi;
        target.SerializeText = Input.Feed.Clipboard.Text;
        target.TextField.Text = Abridged(target.SerializeText);
    }

    public void OnStart()
    {
        if (!toggle.IsOn)
            StartRoutine(StartByData(startInfoUi.SerializeText, actionListUi.SerializeText));
        else
            StartRoutine(
                StartById(
                    long.TryParse(battleIdInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                        ? id
                        : 0
                )
            );
    }

    public void OnClose() => SceneObjectHelper.Destroy(SceneObject);

    public IEnumerator StartById(long battleId)
    {
        BattleStartInfoStruct? startInfo = null;
        yield return WebAPIService.Instance.SendCoroutine(
            BattleStartInfoStruct.GetFactory(battleId),
            answer => startInfo = answer
        );
        if (startInfo is not null && startInfo.StatusCode != StatusCode.NoBattleStartInfo)
            ChangeBattle(startInfo, null, null);
    }

    public IEnumerator StartByData(string startInfoText, string actionListText)
    {
        if (Read<BattleStartInfoStruct>(startInfoText) is { } startInfo)
            ChangeBattle(startInfo, Read<BattleActionList>(actionListText), null);
        yield break;
    }

    public static void ChangeBattle(
        BattleStartInfoStruct startInfo,
        BattleActionList? actionList,
        BattleLogStruct? battleLog
    ) =>
        ViewService.Instance.ChangeView(
            new BattleView.MultiContext
            {
                ReplayBattleId = startInfo.BattleId,
                BattleLog = battleLog,
                StartInfo = startInfo,
                ActionList = actionList,
                Enemy = View.ReplayDefender.EnemyOf<MultiBattleEnemyStruct>(startInfo),
            }
        );

    /// <summary>The form in which a record is pasted: its JSON, gzipped and in Base64.</summary>
    public static string Write(object record) =>
        Convert.ToBase64String(
            GzipHelper.Compress(Encoding.UTF8.GetBytes(SerializeHelper.Serialize(record, false, false)))!
        );

    /// <summary>A pasted record; null, with a line in the log, for a text that is not one.</summary>
    public static T? Read<T>(string text)
        where T : class
    {
        try
        {
            var json = Encoding.UTF8.GetString(GzipHelper.Decompress(Convert.FromBase64String(text)) ?? []);
            return SerializeHelper.Deserialize<T>(json, false, false);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException)
        {
            Log.Info($"The pasted text is not a {typeof(T).Name}: {e.Message}");
            return null;
        }
    }

    /// <summary>The text's first and last characters, or the whole of a text too short to shorten.</summary>
    public static string Abridged(string text) =>
        text.Length <= 2 * ShownEnd ? text : $"{text[..ShownEnd]} ... {text[^ShownEnd..]}";

    protected override void OnFirstFrame() => OnChangeMode(true);

    /// <summary>One pasted text, with the button that pastes it and the field that shows it.</summary>
    public sealed class SerializeTextUi
    {
        public string SerializeText { get; set; } = "";

        public CustomButton PasteButton { get; set; } = null!;

        public CustomInputField TextField { get; set; } = null!;
    }
}
