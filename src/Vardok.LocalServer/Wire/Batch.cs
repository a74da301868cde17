namespace Vardok.LocalServer;

/// <summary>Packs records into the batches that the server sends: plain JSON inside, enciphered as a whole.</summary>
internal static class Batch
{
    public static APIStruct Envelope(BaseVardokStruct record)
    {
        record.ActualDataType = record.GetType().FullName!;
        return new(record, isEncryption: false, isCompress: false);
    }

    public static string Encode(List<APIStruct> envelopes, long now) => Encode(Json(envelopes), now);

    /// <summary>The JSON of a batch's envelopes, of which an answer is both stored and sent: written once, as the
    /// records inside make up most of it.</summary>
    public static string Json(List<APIStruct> envelopes) => JsonMapper.ToJson(envelopes);

    /// <summary>The frame of a batch whose envelopes' JSON is given, as <see cref="SerializeHelper.Serialize"/> writes
    /// the whole list.</summary>
    public static string Encode(string envelopes, long now)
    {
        var empty = JsonMapper.ToJson(new APIStructList { TimeStamp = now });
        var at = empty.IndexOf(EmptyList, StringComparison.Ordinal);
        return SerializeHelper.AESCrypt(
            string.Concat(empty.AsSpan(0, at + EmptyList.Length - 2), envelopes, empty.AsSpan(at + EmptyList.Length)),
            isCompress: true
        );
    }

    private const string EmptyList = $"\"{nameof(APIStructList.ApiList)}\":[]";

    public static string Encode(BaseVardokStruct record, long now) => Encode([Envelope(record)], now);

    /// <summary>The answer comes last, so that whoever receives it finds the cache up to date.</summary>
    public static List<APIStruct> Answer(APIStruct request, BaseVardokStruct answer, IEnumerable<BaseVardokStruct> news)
    {
        var batch = news.Where(record => !Covers(answer, record)).Select(Envelope).ToList();
        answer.RequestCode = request.RequestCode;
        var envelope = Envelope(answer);
        envelope.GUID = request.GUID;
        batch.Add(envelope);
        return batch;
    }

    /// <summary>A status that ends the client's session; it never reads the record inside.</summary>
    public static List<APIStruct> Failure(APIStruct request, StatusCode status) =>
        [
            new()
            {
                DataType = request.DataType,
                GUID = request.GUID,
                RequestCode = request.RequestCode,
                StatusCode = status,
                DataStructString = $$"""{"ActualStatusCode":{{(int)status}}}""",
            },
        ];

    private static bool Covers(BaseVardokStruct answer, BaseVardokStruct record) =>
        record is not IVardokList
        && CachedRecords
            .Elements(answer)
            .Any(element =>
                element.GetType() == record.GetType() && CachedRecords.IsCached(record) && element.IsCompare(record)
            );
}
