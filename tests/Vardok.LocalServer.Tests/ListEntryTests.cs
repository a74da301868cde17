using System.Collections;
using System.Net.WebSockets;
using System.Reflection;

namespace Vardok.LocalServer.Tests;

/// <summary>Requests whose lists hold a null entry, or whose lists and nested records are left out, over a real socket:
/// every one is refused or answered, none fails the server, and a refused one changes nothing.</summary>
public sealed class ListEntryTests : IAsyncDisposable
{
    private readonly SocketServer sockets = new(TimeSpan.FromMinutes(2));

    private TestServer server => sockets.Server;

    private SocketPeer peer => sockets.Peer;

    public ValueTask DisposeAsync() => sockets.DisposeAsync();

    /// <summary>Every request of the server, each as its record with nothing filled in, given a null entry in each list.</summary>
    [Fact]
    public async Task ANullEntryInAnyListOfAnyRequestIsRefusedAndChangesNothing()
    {
        using var socket = await Connect();
        var faults = new List<string>();
        foreach (var request in EveryRequest())
        {
            if (!WithNullEntries(request, 0))
                continue;
            var before = await State(socket);
            var status = (await peer.Exchange(socket, new APIStruct(request))).StatusCode;
            if (status != StatusCode.Cancel || await State(socket) != before)
                faults.Add($"{Name(request)}: {status}");
        }
        Assert.Empty(faults);
    }

    /// <summary>Every request of the server, each with its lists and nested records left out: a refusal, also one with
    /// the status of a failure where that is the request's own answer, but no failure of the server.</summary>
    [Fact]
    public async Task ARequestWithoutItsListsOrNestedRecordsIsNeverAFailure()
    {
        using var socket = await Connect();
        var faults = new List<string>();
        foreach (var request in EveryRequest())
        {
            if (!WithoutListsOrRecords(request))
                continue;
            await peer.Exchange(socket, new APIStruct(request));
            faults.AddRange(server.Errors);
            server.Errors.Clear();
        }
        Assert.Empty(faults);
    }

    /// <summary>Every request of the server, each with a bare entry in every list of records, its nested records left out.</summary>
    [Fact]
    public async Task ABareEntryInAListIsNeverAFailure()
    {
        using var socket = await Connect();
        var faults = new List<string>();
        foreach (var request in EveryRequest())
        {
            if (!WithBareEntries(request))
                continue;
            await peer.Exchange(socket, new APIStruct(request));
            faults.AddRange(server.Errors);
            server.Errors.Clear();
        }
        Assert.Empty(faults);
    }

    public static TheoryData<string> RealRequests => [.. RealRequest.Table.Keys];

    /// <summary>Requests that hold real entries, with a null among them.</summary>
    [Theory]
    [MemberData(nameof(RealRequests))]
    public async Task ANullBesideRealEntriesIsRefusedAndChangesNothing(string name)
    {
        using var socket = await Connect();
        var userId = (await peer.Ask(socket, PingStruct.GetFactory())).UserId;
        var request = server.Game.Inspect(userId, RealRequest.Table[name]);
        var before = await State(socket);

        Assert.Equal(StatusCode.Cancel, (await peer.Exchange(socket, new APIStruct(request))).StatusCode);
        Assert.Equal(before, await State(socket));
    }

    private Task<ClientWebSocket> Connect() => sockets.Connect();

    private async Task<string> State(ClientWebSocket socket) =>
        SerializeHelper.StructSerialize(await peer.Ask(socket, UserDataCacheStruct.GetFactory()), false, false);

    private static string Name(BaseVardokStruct request) => $"{request.GetType().Name}/{request.RequestCode}";

    /// <summary>A bare record for each request code that the server handles.</summary>
    private static IEnumerable<BaseVardokStruct> EveryRequest() =>
        from type in typeof(GameServer).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from handles in method.GetCustomAttributes<HandlesAttribute>()
        orderby method.ReturnType.Name, handles.RequestCode
        let record = (BaseVardokStruct)Activator.CreateInstance(method.ReturnType)!
        select Coded(record, handles.RequestCode);

    private static BaseVardokStruct Coded(BaseVardokStruct record, int code)
    {
        record.RequestCode = code;
        return record;
    }

    /// <summary>Puts a null first in every list of records, also in those of its nested records; false if there is none.</summary>
    private static bool WithNullEntries(object record, int depth)
    {
        var changed = false;
        foreach (var field in ReferenceFields(record.GetType()))
        {
            var value = field.GetValue(record);
            if (IsListOfReferences(field.FieldType))
            {
                var list = (IList)(value ?? Activator.CreateInstance(field.FieldType)!);
                list.Insert(0, null);
                field.SetValue(record, list);
                changed = true;
            }
            else if (value is BaseVardokStruct nested && depth < 3)
                changed |= WithNullEntries(nested, depth + 1);
        }
        return changed;
    }

    private static bool WithBareEntries(BaseVardokStruct record)
    {
        var lists = ReferenceFields(record.GetType())
            .Where(field =>
                IsListOfReferences(field.FieldType)
                && typeof(BaseVardokStruct).IsAssignableFrom(field.FieldType.GetGenericArguments()[0])
            )
            .ToList();
        foreach (var field in lists)
        {
            var entry = (BaseVardokStruct)Activator.CreateInstance(field.FieldType.GetGenericArguments()[0])!;
            WithoutListsOrRecords(entry);
            var list = (IList)Activator.CreateInstance(field.FieldType)!;
            list.Add(entry);
            field.SetValue(record, list);
        }
        return lists.Count > 0;
    }

    private static bool WithoutListsOrRecords(BaseVardokStruct record)
    {
        var fields = ReferenceFields(record.GetType())
            .Where(field =>
                typeof(IList).IsAssignableFrom(field.FieldType)
                || typeof(BaseVardokStruct).IsAssignableFrom(field.FieldType)
            )
            .ToList();
        fields.ForEach(field => field.SetValue(record, null));
        return fields.Count > 0;
    }

    private static IEnumerable<FieldInfo> ReferenceFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => !field.FieldType.IsValueType && field.FieldType != typeof(string));

    private static bool IsListOfReferences(Type type) =>
        type.IsGenericType
        && typeof(IList).IsAssignableFrom(type)
        && type.GetGenericArguments()[0] is { IsValueType: false } element
        && element != typeof(string);

    /// <summary>The requests that the game sends with entries in a list, each with a null before a real entry.</summary>
    private static class RealRequest
    {
        public static readonly Dictionary<string, Func<Player, BaseVardokStruct>> Table = new()
        {
            ["scrap"] = player =>
                UserVardokDeleteList.DeleteFactory([
                    null!,
                    new() { UserVardokId = player.Tanks[0].Id, DeleteCount = 1 },
                ]),
            ["scrap of nulls"] = _ => UserVardokDeleteList.DeleteFactory([null!, null!]),
            ["attack deck"] = player =>
                UserAttackDeckStruct.SetFactory(0, [null!, .. player.AttackDeckRecord(0).Slots]),
            ["defence deck"] = player =>
                UserDefenseDeckStruct.SetFactory(0, [null!, .. player.DefenseDeckRecord(0).Slots]),
            ["layout"] = player => UserBuildingList.MoveFactory([null!, player.Record(player.Buildings[0])]),
            ["walls"] = player =>
                UserBuildingList.UpgradeWallsFactory([
                    null!,
                    player.Record(player.Buildings.First(building => building.Type == BuildingTypeId.Wall)),
                ]),
            ["rest"] = player =>
                UserCharacterRecoverStruct.RecoverCharactersFactory(
                    new() { ListData = [null!, player.Record(player.Officers[0])] }
                ),
        };
    }
}
