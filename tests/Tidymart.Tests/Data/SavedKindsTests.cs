using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Tidymart.Game;
using Tidymart.Game.Data;

namespace Tidymart.Tests.Data;

/// <summary>
/// The census of what the game saves: every saved key is of a kind that reads it by a rule, and every saved record holds
/// each of its counts, moments and choices, so that a key or a field added without its rule is refused here.
/// </summary>
public sealed class SavedKindsTests
{
    private static readonly Type[] s_Kinds =
    [
        typeof(SavedFlag), typeof(SavedText), typeof(SavedEnum<>), typeof(SavedCount), typeof(SavedIndex), typeof(SavedTime),
        typeof(SavedRecord<>), typeof(SavedList<>),
    ];

    private static Assembly Game => typeof(RunningGame).Assembly;

    public static TheoryData<Type> Records() =>
        [.. Game.GetTypes().Where(type => typeof(IHeldRecord).IsAssignableFrom(type) && !type.IsAbstract && !type.IsInterface)];

    [Fact]
    public void Every_saved_key_is_of_a_kind_with_a_rule()
    {
        var keys = Game.GetTypes().Where(type => type.IsSubclassOf(typeof(SavedKey)));
        Assert.Equal(s_Kinds.Select(kind => kind.Name).Order(), keys.Select(key => key.Name).Order());
        Assert.All(s_Kinds, kind => Assert.True(kind.IsSealed, $"{kind.Name} is open to kinds without a rule"));
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void Every_count_moment_and_choice_of_a_saved_record_is_held(Type record)
    {
        using var game = DataRig.Start();
        var members = Scalars(record).ToList();
        Assert.All(members, member =>
        {
            foreach (var hostile in HostileValues(member.Type))
            {
                var copy = Activator.CreateInstance(record)!;
                member.Set(copy, hostile);
                var isHeld = ((IHeldRecord)copy).Hold();
                Assert.True(isHeld && !Equals(member.Get(copy), hostile), $"{record.Name}.{member.Name} = {hostile} is kept");
            }
        });
    }

    /// <summary>
    /// A record of the game's own that a saved record keeps inside it, in a list or a table, is saved as much as its holder:
    /// it holds itself too, so that the census above reaches each of its counts, moments and choices.
    /// </summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void Every_record_kept_inside_a_saved_record_holds_itself(Type record)
    {
        var kept = StoredTypes(record).SelectMany(Unwrapped).Where(type => type.Assembly == Game && !type.IsEnum).Distinct();
        Assert.All(kept, type => Assert.True(typeof(IHeldRecord).IsAssignableFrom(type), $"{record.Name} keeps {type.Name}"));
    }

    /// <summary>
    /// Every moment of a saved record that the game compares with its clock is read by its rule whenever it is read, not
    /// only held when loaded: one far ahead, as a clock set back while the game runs leaves it, reads back as the record's
    /// hold would hold it. The rule itself tells such a moment (a long is one in ticks) from one that only records when
    /// something happened: the hold brings the first back to a moment from now, and leaves the other, held only to a date,
    /// far ahead, where it reads as it is.
    /// </summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void Every_moment_of_a_saved_record_is_read_by_its_rule_as_well_as_held_when_loaded(Type record)
    {
        using var game = DataRig.Start();
        var (now, ahead) = (DeviceClock.Now, DeviceClock.Now.AddDays(400));
        var moments = Scalars(record).Where(member => member.Type == typeof(DateTime) || member.Type == typeof(long)).ToList();
        Assert.All(moments, member =>
        {
            var (held, read) = (Activator.CreateInstance(record)!, Activator.CreateInstance(record)!);
            var far = member.Type == typeof(long) ? ahead.Ticks : (object)ahead;
            member.Set(held, far);
            member.Set(read, far);
            ((IHeldRecord)held).Hold();
            var heldTo = Moment(member.Get(held));
            if (heldTo >= now && heldTo < ahead)
            {
                Assert.True(Equals(member.Get(read), member.Get(held)), $"{record.Name}.{member.Name} is read a year ahead");
            }
        });
    }

    /// <summary>
    /// Every moment that the game keeps in memory outside a saved key or record is a <see cref="HeldMoment"/>, read by the
    /// rule of its kind whenever it is compared, so that a clock set back while the game runs holds nothing off for a year.
    /// Those left are the trusted clock's start and moments of that clock, which the device's clock does not move, and the
    /// season pass's last reading of the device's clock, which is read again whenever its time is shown.
    /// </summary>
    [Fact]
    public void Every_moment_kept_in_memory_outside_a_saved_record_is_read_by_its_rule()
    {
        string[] left =
        [
            "TimeManager.m_StartTime", "GameEventController.m_TimeExpired", "GoldenCollectionBar.m_LimitedTime",
            "BattlePassManager.m_Now",
        ];
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.DeclaredOnly;
        var kept = Game.GetTypes()
            .Where(type => !typeof(IHeldRecord).IsAssignableFrom(type) && !type.IsSubclassOf(typeof(SavedKey))
                && type != typeof(HeldMoment) && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(All).Select(field => (type, field)))
            .Where(kept => !kept.field.IsInitOnly && !kept.field.IsLiteral
                && (Nullable.GetUnderlyingType(kept.field.FieldType) ?? kept.field.FieldType) == typeof(DateTime))
            .Select(kept => $"{kept.type.Name}.{kept.field.Name}");

        Assert.Equal(left.Order(), kept.Order());
    }

    private static IEnumerable<object> HostileValues(Type type) => type switch
    {
        _ when type == typeof(int) => [int.MinValue, -1],
        _ when type == typeof(long) => [long.MaxValue, -1L],
        _ when type == typeof(DateTime) => [DateTime.MaxValue],
        _ when type.IsEnum => [Enum.ToObject(type, 9999)],
        _ => [],
    };

    /// <summary>The types of what a record's JSON holds: its public members, and the others that it includes.</summary>
    private static IEnumerable<Type> StoredTypes(Type record)
    {
        const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        static bool IsStored(MemberInfo member, bool isPublic) => member.GetCustomAttribute<JsonIgnoreAttribute>() is null
            && (isPublic || member.GetCustomAttribute<JsonIncludeAttribute>() is not null);

        return record.GetFields(Members).Where(field => IsStored(field, field.IsPublic)).Select(field => field.FieldType)
            .Concat(record.GetProperties(Members).Where(property => IsStored(property, property.GetMethod?.IsPublic == true))
                .Select(property => property.PropertyType));
    }

    /// <summary>A type with the types that it is a list, a table or a nullable of.</summary>
    private static IEnumerable<Type> Unwrapped(Type type) =>
        type.IsArray ? [type, .. Unwrapped(type.GetElementType()!)] : [type, .. type.GenericTypeArguments.SelectMany(Unwrapped)];

    private static DateTime Moment(object? value) => value is long ticks
        ? new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks))
        : (DateTime)value!;

    private static IEnumerable<Member> Scalars(Type record)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        foreach (var field in record.GetFields(Public).Where(field => !field.IsInitOnly && HostileValues(field.FieldType).Any()))
        {
            yield return new(field.Name, field.FieldType, field.GetValue, field.SetValue);
        }

        foreach (var property in record.GetProperties(Public).Where(property => property.SetMethod is { IsPublic: true }
            && property.GetIndexParameters().Length == 0 && HostileValues(property.PropertyType).Any()))
        {
            yield return new(property.Name, property.PropertyType, property.GetValue, property.SetValue);
        }
    }

    private sealed record Member(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);
}
