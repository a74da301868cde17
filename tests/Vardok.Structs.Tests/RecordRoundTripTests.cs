/*
 * Sends an instance of each record class through serialization and back and checks that no field
 * is lost or altered. Fill builds a record by reflection with a running number in its fields, the
 * test passes it through APIStruct and APIStructList, and AssertSameFields walks both object trees
 * side by side. Filling and comparing both take their fields from WireFields, so the two agree on
 * what is expected to travel. New record classes listed in RecordTypes.All are covered without any
 * change here.
 */
using System.Collections;
using System.Reflection;
using Vardok.Structs.Core;
using Vardok.Structs.Helper;

namespace Vardok.Structs.Tests;

public class RecordRoundTripTests
{
    /// <summary>Deep enough for every real nesting, and an end for the records that contain their own class.</summary>
    private const int MaxDepth = 8;

    /// <summary>
    /// Raised by each call to Fill. xUnit creates a new instance of the class for each test, so the
    /// numbering starts again at 1.
    /// </summary>
    private int lastValue;

    [Fact]
    public void EveryRecordSurvivesARequestAndAnAnswer()
    {
        // Assert.All passes on an empty sequence, so this guards against a search for record
        // classes that finds too few.
        Assert.True(RecordTypes.All.Count() > 200);
        Assert.All(
            RecordTypes.All.Where(type => type != typeof(RemovedStruct)),
            type =>
            {
                var sent = (BaseVardokStruct)Fill(type, depth: 0)!;

                // The record makes two trips, first as a single request and then, as the server
                // read it, inside a batch. The flags must be the same for writing and reading:
                // true for the outer text on both trips, false for the record inside the batch.
                var request = new APIStruct(SerializeHelper.Serialize(new APIStruct(sent), true, true));
                var atServer = request.GetDataStruct(true, true);
                var batch = new APIStructList();
                batch.AddStruct(new APIStruct(atServer, false, false));
                var answer = SerializeHelper.Deserialize<APIStructList>(
                    SerializeHelper.Serialize(batch, true, true),
                    true,
                    true
                );

                Assert.Equal($"Vardok.Structs.{type.Name}", request.DataType);
                Assert.Equal((sent.RequestCode, sent.StatusCode), (request.RequestCode, request.StatusCode));
                AssertSameFields(sent, answer.ApiList.Single().GetDataStruct(false, false), type.Name);
            }
        );
    }

    [Fact]
    public void ARemovalNoticeCarriesItsRecordWithItsClass()
    {
        var tank = (UserVardokStruct)Fill(typeof(UserVardokStruct), depth: 0)!;

        var json = SerializeHelper.StructSerialize(new RemovedStruct(tank), false, false);
        var read = SerializeHelper.StructDeserialize<RemovedStruct>(json, false, false);

        AssertSameFields(tank, read.RemoveData, nameof(read.RemoveData));
        // With both flags false the inner record is readable JSON, not an encoded string.
        Assert.StartsWith("{", read.Data!.DataStructString);
    }

    [Fact]
    public void EveryRecordHasAKeyAndAnEmptyTestEvenWhenNothingInItIsFilled() =>
        Assert.All(
            RecordTypes.All,
            type =>
            {
                var bare = (BaseVardokStruct)Activator.CreateInstance(type)!;
                // Setting nested records to null puts GetKeyString and the operator in the state
                // where careless access to a member would throw.
                foreach (
                    var field in type.GetFields()
                        .Where(field => field.FieldType.IsAssignableTo(typeof(BaseVardokStruct)))
                )
                    field.SetValue(bare, null);

                Assert.NotNull(bare.GetKeyString());
                // The result does not matter, only that the operator does not throw. Classes that
                // declare no operator of their own are skipped by the null-conditional call.
                type.GetMethod("op_Equality")?.Invoke(null, [bare, null]);
            }
        );

    private static void AssertSameFields(object? expected, object? actual, string path)
    {
        // Comparing the types first also settles null: past this point both values are null or
        // both are of one class, so the casts below cannot fail.
        Assert.True(
            expected?.GetType() == actual?.GetType(),
            $"{path} came back as {actual?.GetType().Name ?? "null"}"
        );
        // Numbers, strings and enums implement IConvertible and are compared by value; anything
        // else is taken apart further down.
        if (expected is null or IConvertible)
        {
            Assert.True(Equals(expected, actual), $"{path}: {expected} came back as {actual}");
        }
        else if (expected is ICollection items)
        {
            Assert.Equal(items.Count, ((ICollection)actual!).Count);
            foreach (var (first, second) in items.Cast<object>().Zip(((ICollection)actual).Cast<object>()))
                AssertSameFields(first, second, $"{path}[]");
        }
        else
        {
            foreach (var field in WireFields(expected.GetType()))
                AssertSameFields(field.GetValue(expected), field.GetValue(actual), $"{path}.{field.Name}");
        }
    }

    // A stage's buildings do not travel: they are joined from its places after reading.
    private static IEnumerable<FieldInfo> WireFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field =>
                (type, field.Name) != (typeof(SingleBattleStageMapStruct), nameof(SingleBattleStageMapStruct.Buildings))
            );

    /// <summary>A value in which every field, at every depth, differs from its default and from the others.</summary>
    private object? Fill(Type type, int depth)
    {
        // Taken before the type is looked at, so nested records and lists use up numbers too.
        var number = ++lastValue;
        if (type.IsEnum)
            return Enum.ToObject(type, number);
        // Quotes, angle brackets, a line break, a backslash and characters beyond ASCII make an
        // escaping or encoding error visible.
        if (type == typeof(string))
            return $"\"戦車\" <{number}>\n\\ 🚂";
        // Numbers this large do not fit a double exactly, so a detour through floating point would
        // change them.
        if (type == typeof(long))
            return long.MaxValue - number;
        // Floating-point fields keep the fraction, integers round it away, and a bool becomes true
        // because the number is not 0.
        if (type.IsPrimitive)
            return Convert.ChangeType(number + 0.1, type);
        // Placed after the simple types so that those are filled at any depth; only nested records
        // and lists are cut off.
        if (depth > MaxDepth)
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsAssignableTo(typeof(IList)))
            return FillList(type, depth);

        var value = Activator.CreateInstance(type)!;
        foreach (var field in WireFields(type))
            field.SetValue(value, Fill(field.FieldType, depth + 1));
        return value;
    }

    private object FillList(Type type, int depth)
    {
        // Two elements are enough to show a lost or swapped entry. They are filled at the list's
        // own depth, so only steps into a record's fields count towards the limit.
        var items = Array.CreateInstance(type.GetElementType() ?? type.GenericTypeArguments[0], 2);
        for (var i = 0; i < items.Length; i++)
            items.SetValue(Fill(items.GetType().GetElementType()!, depth), i);
        // Because items is declared as Array and not as object[], it reaches the constructor as
        // one argument instead of being spread over several.
        return type.IsArray ? items : Activator.CreateInstance(type, items)!;
    }
}
