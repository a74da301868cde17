using System.Text.Json.Nodes;
using Vardok.Client.Tests.Faults;
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using Vardok.Structs.Helper;

namespace Vardok.Client.Tests;

public sealed partial class RandomPlayTests
{
    /// <summary>What the wire sets on a record that carries an answer.</summary>
    private static readonly string[] Envelope = ["ActualRequestCode", "ActualStatusCode"];

    private static readonly System.Reflection.FieldInfo ReceiversField =
        typeof(WebAPIService).GetField(
            "recievers",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
        ) ?? throw new MissingFieldException(nameof(WebAPIService), "recievers");

    private static readonly string[] Growing = [.. Envelope, "StorageResource", "StorageGift"];

    /// <summary>How often, and how long apart in real time, a drift is looked at again before it counts.</summary>
    private const int PushWaits = 10;
    private static readonly TimeSpan PushWait = TimeSpan.FromMilliseconds(100);

    private sealed partial class Monkey
    {
        private HashSet<long> driving = [];
        private bool campaignIsOver;

        /// <summary>Every record that the server has sent must stand in the client's cache as the server keeps it.</summary>
        private void CompareCacheWithServer()
        {
            // A screen that shows through the clearing cover is played already, but its lock lifts only once it is clear.
            game.WaitUntil(() => ModalService.Instance is not { IsLocked: true, TakesInput: true }, seconds: 2);
            // Before the login, on the start-up road and on the title after a restart, there is nothing to compare.
            if (
                game.UserId == 0
                || !UserService.Valid
                || UserService.Instance.Cache.Get<UserStruct>() is null
                || Sight.Views.Any(view => view is TitleView or DownloadView or MaintenanceView or TestLoginView)
                || IsLocked
                || IsEditingTheBase
                || (TutorialService.Valid && TutorialService.Instance.IsChangeCache)
            )
                return;

            checks++;
            var drifts = DriftsAfterArrival();

            // A rival's raid on the base may be finished on the server at the moment of the comparison, with the records
            // that it changed still on their way to the client; a drift that does not go away is a fault.
            for (var wait = 0; drifts.Count > 0 && wait < PushWaits; wait++)
            {
                Thread.Sleep(PushWait);
                drifts = DriftsAfterArrival();
            }
            if (drifts.Count > 0)
                throw new JourneyException(
                    $"The client's cache disagrees with the server:\n{string.Join('\n', drifts.Take(12))}\n{Sight.Describe()}"
                );
        }

        /// <summary>Lets every answer and what the server has pushed arrive, and compares the cache with the server.</summary>
        private List<string> DriftsAfterArrival()
        {
            game.Step(3);
            game.WaitUntil(() => RequestsOnTheWay == 0, what: "every request had been answered");
            var cache = UserService.Instance.Cache;
            var server = game.Inspect(player => CacheDrift.Kinds(player).ToList());
            driving = MapManager.Valid
                ? MapManager
                    .Instance.RailwayManager.Railways.Select(train => train.Facility.Data.UserBuildingId)
                    .ToHashSet()
                : [];
            campaignIsOver = cache.Get<UserStruct>()?.Campaigns?.Exists(campaign => campaign.EndDate <= Now) == true;
            return [.. server.SelectMany(record => Drifts(cache.Get(record.GetType()), record))];
        }

        /// <summary>Each request that waits for its answer has a receiver of its own.</summary>
        private static int RequestsOnTheWay =>
            ((System.Collections.IEnumerable)ReceiversField.GetValue(WebAPIService.Instance)!)
                .Cast<object>()
                .Count(receiver =>
                    receiver.GetType() is { IsGenericType: true } type
                    && type.GetGenericTypeDefinition() == typeof(WebAPIService.GUIDReceiver<>)
                );

        private long Now => game.Clock.GetUtcNow().ToUnixTimeSeconds();

        /// <summary>What differs between the cached record and the server's, element by element for a list.</summary>
        private IEnumerable<string> Drifts(IVardokStruct? cached, IVardokStruct stored)
        {
            var name = stored.GetType().Name;
            if (cached is null)
                yield break;
            if (stored is not IVardokList storedList || cached is not IVardokList cachedList)
            {
                foreach (var field in FieldDrifts(cached, stored))
                    yield return $"{name}: {field}";
                yield break;
            }
            var theirs = Elements(storedList);
            var ours = Elements(cachedList);
            foreach (var element in theirs)
            {
                var key = element.GetKeyString();
                if (ours.Find(mine => mine.IsCompare(element)) is not { } mine)
                    yield return $"{name}: {key} is missing from the cache";
                else
                    foreach (var field in FieldDrifts(mine, element))
                        yield return $"{name} {key}: {field}";
            }
            foreach (var mine in ours.Where(mine => !theirs.Exists(element => element.IsCompare(mine))))
                yield return $"{name}: {mine.GetKeyString()} is cached but the server has none";
        }

        private static List<IVardokStruct> Elements(IVardokList list) =>
            [.. Enumerable.Range(0, list.GetListCount()).Select(list.GetListData)];

        /// <summary>
        /// The fields that the client does not keep up to date: the stock of a building and the rest of an officer grow
        /// with the clock and the server reckons them when asked, a train on the home screen writes the cell it drives
        /// over into its record, and the beginners' prices of tanks stay until the factory sees that their campaign is
        /// over.
        /// </summary>
        private string[] Unkept(IVardokStruct record) =>
            record switch
            {
                UserBuildingStruct building when driving.Contains(building.UserBuildingId) =>
                [
                    .. Growing,
                    "ActualPlaceX",
                    "ActualPlaceY",
                ],
                UserBuildingStruct => Growing,
                UserVardokStruct when campaignIsOver => [.. Envelope, "ProductCost", "ProductNeedTime"],
                UserCharacterStruct => [.. Envelope, "ConditionHealth"],
                _ => Envelope,
            };

        private IEnumerable<string> FieldDrifts(IVardokStruct cached, IVardokStruct stored)
        {
            var unkept = Unkept(stored);
            var ours = JsonNode.Parse(JsonMapper.ToJson(cached))!.AsObject();
            var theirs = JsonNode.Parse(JsonMapper.ToJson(stored))!.AsObject();
            foreach (var (field, value) in theirs)
            {
                var mine = Current(field, ours[field]);
                if (!unkept.Contains(field) && !JsonNode.DeepEquals(mine, Current(field, value)))
                    yield return $"{field} is {Shortened(mine?.ToJsonString() ?? "null")} in the cache, {Shortened(value?.ToJsonString() ?? "null")} on the server";
            }
        }

        private JsonNode? Current(string field, JsonNode? value) => CacheDrift.Current(field, value, Now);
    }
}
