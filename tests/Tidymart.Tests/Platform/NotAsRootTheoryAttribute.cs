namespace Tidymart.Tests.Platform;

/// <summary>A test of Unix file permissions, which the superuser is not held to.</summary>
public sealed class NotAsRootTheoryAttribute : TheoryAttribute
{
    public NotAsRootTheoryAttribute() => Skip = Environment.IsPrivilegedProcess || OperatingSystem.IsWindows()
        ? "The superuser may read any file, whatever its permissions, and Windows has permissions of another kind."
        : null;
}
