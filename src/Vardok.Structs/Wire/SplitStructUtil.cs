using System.Security.Cryptography;
using System.Text;

namespace Vardok.Structs.Core;

/// <summary>Cuts the text of a long batch into frames, and joins received frames into batches again.</summary>
public class SplitStructUtil
{
    /// <summary>The characters in one piece.</summary>
    private const int packetSize = 102400;

    private readonly Dictionary<string, List<SplitData>> splitMessage = [];
    private readonly Queue<string> messages = [];

    public delegate void StructDelegate(APIStructList apiStructList);

    /// <summary>Gets each completed batch; while nobody listens, batches wait for <see cref="GetAPIStructList"/>.</summary>
    public event StructDelegate? StructCallback;

    /// <summary>Parses the pieces in place of <see cref="JsonMapper"/>, when set.</summary>
    public Func<string, Type, object>? JsonDeserializeHandler { get; set; }

    public static List<string> GetSplitMessage(string message)
    {
        var hash = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(message)));
        var pieces = message.Chunk(packetSize).ToList();
        return
        [
            .. pieces.Select(
                (piece, index) =>
                    JsonMapper.ToJson(
                        new SplitData
                        {
                            hash = hash,
                            length = pieces.Count,
                            current = index + 1,
                            data = new string(piece),
                        }
                    )
            ),
        ];
    }

    public static StructDelegate GetResponseDelegate(Action<object> handler) => batch => handler(batch);

    /// <summary>Takes one frame; pieces may come in any order and mixed with those of other batches.</summary>
    /// <exception cref="InvalidDataException">Wraps every failure, those of the callback too.</exception>
    public void AddSplitMessage(string message)
    {
        try
        {
            var piece = (SplitData)(JsonDeserializeHandler ?? JsonMapper.ToObject)(message, typeof(SplitData));
            if (piece.hash is null)
                throw new NotSplitJsonStringException();

            if (!splitMessage.TryGetValue(piece.hash, out var pieces))
                splitMessage[piece.hash] = pieces = [];
            pieces.Add(piece);
            if (pieces.Count == piece.length)
                JoinMessage(piece.hash);
        }
        catch (Exception error)
        {
            throw new InvalidDataException($"ERROR : {error.Message}, StackTrace : {error.StackTrace}", error);
        }
    }

    /// <summary>The oldest completed batch that no callback has taken, if there is one.</summary>
    public APIStructList? GetAPIStructList() => messages.TryDequeue(out var text) ? Decode(text) : null;

    private void JoinMessage(string hash)
    {
        var text = string.Concat(splitMessage[hash].OrderBy(piece => piece.current).Select(piece => piece.data));
        if (StructCallback is null)
            messages.Enqueue(text);
        else
            StructCallback(Decode(text));
        splitMessage.Remove(hash);
    }

    private static APIStructList Decode(string text) =>
        SerializeHelper.Deserialize<APIStructList>(text, isEncryption: true, isCompress: true);

    /// <summary>One piece, which travels as plain JSON.</summary>
    public struct SplitData
    {
        /// <summary>The MD5 of the whole text, which tells the pieces of different texts apart.</summary>
        public string hash;

        /// <summary>The number of pieces.</summary>
        public int length;

        /// <summary>The number of this piece, from 1.</summary>
        public int current;
        public string data;
    }
}
