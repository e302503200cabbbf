using System.Reflection;
using System.Runtime.CompilerServices;
using Tidymart.Desktop;
using Tidymart.Game;
using Tidymart.Platform;
using Tidymart.Platform.Store;

namespace Tidymart.Tests.Platform;

/// <summary>
/// Every call that the game can make to the outside answers with an outside answer, which no wait of the game takes
/// without a bound and a late policy: a provider's call declared with a bare task, which a wait would take unbounded, is
/// refused here.
/// </summary>
public sealed class ProviderCallTests
{
    [Fact]
    public void Every_call_to_a_provider_answers_with_what_only_a_bounded_wait_takes()
    {
        var calls = ProviderInterfaces()
            .SelectMany(type => type.GetMethods())
            .Where(method => !method.IsSpecialName && typeof(Task).IsAssignableFrom(method.ReturnType))
            .ToList();
        Assert.Contains(typeof(IStore).GetMethod(nameof(IStore.PurchaseAsync)), calls);

        var unbounded = calls.Where(call => !IsOutsideAnswer(call.ReturnType));
        Assert.Empty(unbounded.Select(call => $"{call.DeclaringType!.Name}.{call.Name}"));
    }

    /// <summary>
    /// The game awaits an outside answer only as the bounded wait hands it over, or from a flow of its own that is held to the
    /// same: an await straight on a provider's task, which the build cannot tell from one on the wait's, is refused, and so
    /// is a read of its result or a continuation of it.
    /// </summary>
    [Fact]
    public void The_game_awaits_an_outside_answer_only_through_the_bounded_wait()
    {
        var unbounded = MethodCode.MethodsOf([typeof(RunningGame).Assembly, typeof(Launcher).Assembly])
            .SelectMany(site =>
            {
                var named = MethodCode.Called(site.Method).ToList();
                return named.Skip(1)
                    .Select((member, at) => (Awaited: named[at], Await: member))
                    .Where(pair => pair.Await is MethodInfo { DeclaringType: { } task }
                        && IsOutsideAnswer(task)
                        && !IsBounded(pair.Awaited))
                    .Select(pair => $"{site.Site.Name} awaits {pair.Awaited.DeclaringType?.Name}.{pair.Awaited.Name}");
            })
            .Distinct()
            .Order();
        Assert.Empty(unbounded);
    }

    /// <summary>
    /// A late answer is dropped only when it holds nothing to release: one that brings a loaded ad, which its network would
    /// keep for good, or anything else that must be destroyed or disposed of, meets a policy that releases it.
    /// </summary>
    [Fact]
    public void No_late_answer_that_holds_something_to_release_is_dropped()
    {
        var dropped = MethodCode.MethodsOf([typeof(RunningGame).Assembly, typeof(Launcher).Assembly])
            .SelectMany(site => MethodCode.Called(site.Method)
                .OfType<MethodInfo>()
                .Where(method => method.DeclaringType == typeof(Late) && method.Name == nameof(Late.Drop))
                .Select(drop => drop.GetGenericArguments()[0])
                .Where(HoldsWhatMustBeReleased)
                .Select(answer => $"{site.Site.Name} drops {answer}"))
            .Distinct()
            .Order();
        Assert.Empty(dropped);
    }

    /// <summary>Whether an answer, or what it carries, has to be destroyed or disposed of once nobody takes it.</summary>
    private static bool HoldsWhatMustBeReleased(Type answer) => answer
        .GetProperties()
        .Select(property => property.PropertyType)
        .Prepend(answer)
        .Any(type => typeof(IDisposable).IsAssignableFrom(type) || type.GetMethod("Destroy", Type.EmptyTypes) is not null);

    /// <summary>Whether an awaited task comes from the bounded wait, or from an async flow of the game's (checked too).</summary>
    private static bool IsBounded(MemberInfo awaited) => awaited is MethodInfo method
        && (method.DeclaringType == typeof(Waits) && method.Name == nameof(Waits.ForAnswer)
            || method.DeclaringType!.Assembly == typeof(RunningGame).Assembly
            && method.GetCustomAttribute<AsyncStateMachineAttribute>() is not null);

    private static bool IsOutsideAnswer(Type task) =>
        task.IsGenericType
        && task.GetGenericTypeDefinition() == typeof(Task<>)
        && task.GenericTypeArguments[0].GetInterfaces()
            .Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IOutsideAnswer<>));

    /// <summary>
    /// The services' interfaces and every interface of the platform's that they hand out. The dialogs are left out: the
    /// game provides them, and the platform calls them.
    /// </summary>
    private static HashSet<Type> ProviderInterfaces()
    {
        var found = new HashSet<Type>();
        var services = typeof(PlatformServices).GetProperties()
            .Where(property => property.SetMethod is not { IsPublic: true })
            .Select(property => property.PropertyType);
        var next = new Queue<Type>(services);
        while (next.TryDequeue(out var type))
        {
            if (type.IsGenericType)
            {
                Array.ForEach(type.GenericTypeArguments, next.Enqueue);
            }
            else if (type.IsInterface && type.Assembly == typeof(PlatformServices).Assembly && found.Add(type))
            {
                foreach (var member in type.GetInterfaces().Concat(type.GetMethods().Select(method => method.ReturnType)))
                {
                    next.Enqueue(member);
                }
            }
        }

        return found;
    }
}
