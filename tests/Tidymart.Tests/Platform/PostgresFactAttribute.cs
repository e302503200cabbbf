namespace Tidymart.Tests.Platform;

/// <summary>A test that runs only where a PostgreSQL server has been named.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    private const string Variable = "TIDYMART_TEST_CLOUD";

    public PostgresFactAttribute() =>
        Skip = string.IsNullOrEmpty(Connection) ? $"{Variable} holds no connection string; see .ci/postgres." : null;

    public static string? Connection => Environment.GetEnvironmentVariable(Variable);
}
