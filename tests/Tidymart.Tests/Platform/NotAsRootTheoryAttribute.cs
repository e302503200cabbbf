using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tidymart.Tests.Platform;

/// <summary>A test of Unix file permissions, which the superuser is not held to.</summary>
/// <remarks>Each such test carries the trait <c>Runs=AsUser</c>, by which CI runs them again as an unprivileged user.</remarks>
[TraitDiscoverer("Tidymart.Tests.Platform.NotAsRootTheoryAttribute+Discoverer", "Tidymart.Tests")]
public sealed class NotAsRootTheoryAttribute : TheoryAttribute, ITraitAttribute
{
    public NotAsRootTheoryAttribute() => Skip = Environment.IsPrivilegedProcess || OperatingSystem.IsWindows()
        ? "The superuser may read any file, whatever its permissions, and Windows has permissions of another kind."
        : null;

    /// <summary>Gives every test of the attribute its trait, so that none can be left out of CI's run as a user.</summary>
    public sealed class Discoverer : ITraitDiscoverer
    {
        public IEnumerable<KeyValuePair<string, string>> GetTraits(IAttributeInfo traitAttribute) => [new("Runs", "AsUser")];
    }
}
