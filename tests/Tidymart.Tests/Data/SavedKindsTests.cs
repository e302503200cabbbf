using System.Reflection;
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

    private static IEnumerable<object> HostileValues(Type type) => type switch
    {
        _ when type == typeof(int) => [int.MinValue, -1],
        _ when type == typeof(long) => [long.MaxValue, -1L],
        _ when type == typeof(DateTime) => [DateTime.MaxValue],
        _ when type.IsEnum => [Enum.ToObject(type, 9999)],
        _ => [],
    };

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
