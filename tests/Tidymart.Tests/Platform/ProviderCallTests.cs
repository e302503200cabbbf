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

    private static bool IsOutsideAnswer(Type task) =>
        task.IsGenericType
        && task.GetGenericTypeDefinition() == typeof(Task<>)
        && typeof(IOutsideAnswer<>).MakeGenericType(task.GenericTypeArguments).IsAssignableFrom(task.GenericTypeArguments[0]);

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
