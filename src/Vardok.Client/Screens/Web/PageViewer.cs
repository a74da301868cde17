using System.Text;
using System.Text.RegularExpressions;
using AngleSharp.Html.Parser;

namespace Vardok.Client.View;

/// <summary>A small browser for the server's own pages; a link of the scheme "vardok" is a message to the game.</summary>
public sealed partial class PageViewer : CachedBehaviour
{
    private const string MessageScheme = "vardok:";
    private const int LongestPageBytes = 256 * 1024;

    private static readonly Dictionary<string, string> FormHeaders = new()
    {
        ["Content-Type"] = "application/x-www-form-urlencoded",
    };

    private readonly Stack<Uri> history = new();
    private Action<string> onMessage = null!;
    private Action onError = null!;
    private Action onLoaded = null!;
    private RectTransform frame = null!;
    private CustomText title = null!;
    private CustomButton back = null!;
    private ScrollView body = null!;
    private Image painting = null!;
    private string? paintingName;
    private bool loading;

    /// <summary>No callback comes inside this call.</summary>
    public void Load(string address) =>
        StartRoutine(Fetch(Uri.TryCreate(address, UriKind.Absolute, out var url) ? url : null));

    public void Show() => frame.Parent!.SetActive(true);

    /// <summary>Keeps the page's column clear of the screen's sides by this much; the header and backdrop stay whole.</summary>
    public void SetSideMargins(float margin) => body.Width(Math.Min(ColumnWidth, Screen.Reference.X - 2 * margin));

    /// <summary>Anything else could send the game messages, or be sent the account's token.</summary>
    private static bool IsTrusted(Uri url) =>
        new[] { ConfigService.Config.GameURL, ConfigService.Config.SupportURL }.Any(home =>
            Uri.TryCreate(home, UriKind.Absolute, out var root)
            && root.Scheme is "http" or "https"
            && url.AbsoluteUri.StartsWith(root.AbsoluteUri, StringComparison.Ordinal)
        );

    private void Follow(string link) => Follow(link, null);

    private void Submit(string action, IEnumerable<KeyValuePair<string, string>> fields) =>
        Follow(action, Encoding.UTF8.GetBytes(FormEncoding.Encode(fields)));

    private void Follow(string link, byte[]? form)
    {
        if (link.StartsWith(MessageScheme, StringComparison.Ordinal))
            onMessage(link[MessageScheme.Length..]);
        else if (!loading && Uri.TryCreate(history.Peek(), link, out var url) && IsTrusted(url))
            StartRoutine(Fetch(url, form));
    }

    private void GoBack()
    {
        if (loading || history.Count < 2)
            return;
        history.Pop();
        StartRoutine(Fetch(history.Pop()));
    }

    private IEnumerator Fetch(Uri? url, byte[]? form = null)
    {
        loading = true;
        yield return null;
        if (url is null || !IsTrusted(url))
        {
            onError();
            yield break;
        }

        using var transfer = WebTransfer.Start(url.AbsoluteUri, form, form is null ? null : FormHeaders);
        yield return transfer;
        loading = false;
        var strayed = !string.IsNullOrEmpty(transfer.RedirectedUrl) && !IsTrusted(new Uri(url, transfer.RedirectedUrl));
        if (transfer.Error.Length > 0 || strayed || transfer.Bytes.Length > LongestPageBytes)
        {
            onError();
            yield break;
        }

        // The answer to a form takes the form's place, so going back never posts anything again.
        if (form is null)
            history.Push(url);
        Display(transfer.Text);
    }

    /// <summary>A page may name one of the game's painted rooms to stand in front of, as the game's screens do.</summary>
    private void Paint(string? name)
    {
        if (name == paintingName)
            return;
        paintingName = name;
        painting.SetActive(false);
        if (name is null || !Regex.IsMatch(name, "^[A-Za-z]{1,32}$"))
            return;
        var path = $"Backdrop/{name}/{name}.jpg";
        StartRoutine(
            AssetBundleService.Instance.LoadBundleOfAsset(
                path,
                () =>
                {
                    if (name != paintingName)
                        return;
                    painting.Sprite = AssetBundleService.Instance.LoadAsset<Sprite>(path, forceAssetBundle: true);
                    painting.SetActive(painting.Sprite is not null);
                }
            )
        );
    }

    private void Display(string html)
    {
        using var page = new HtmlParser().ParseDocument(html);
        foreach (var old in body.Content.Children.ToArray())
            old.SceneObject.DestroyNow();
        title.Text = page.Title ?? "";
        back.SetActive(history.Count > 1);
        body.Holding([.. new PageLayout(Follow, Submit).Blocks(page.Body!)]);
        body.Content.AnchoredPosition = Vector2.Zero;
        Paint(page.QuerySelector("meta[name=vardok-backdrop]")?.GetAttribute("content"));
        onLoaded();
        if (page.QuerySelector("meta[name=vardok-message]")?.GetAttribute("content") is { } message)
            onMessage(message);
    }
}
