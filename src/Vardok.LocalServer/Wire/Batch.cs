namespace Vardok.LocalServer;

/// <summary>Packs records into the batches that the server sends: plain JSON inside, enciphered as a whole.</summary>
internal static class Batch
{
    public static APIStruct Envelope(BaseVardokStruct record)
    {
        record.ActualDataType = record.GetType().FullName!;
        return new(record, isEncryption: false, isCompress: false);
    }

    public static string Encode(List<APIStruct> envelopes, long now) =>
        SerializeHelper.Serialize(
            new APIStructList { ApiList = envelopes, TimeStamp = now },
            isEncryption: true,
            isCompress: true
        );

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
