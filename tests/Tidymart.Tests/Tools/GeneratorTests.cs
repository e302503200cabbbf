/*
 * Runs the generate command in-process against a sample schema, then exercises the class compiled
 * from the sample output. Generate returns the exit code, and Source is the one output path shared
 * by all runs of a test.
 */
using System.CommandLine;
using Tidymart.Desktop;
using Prices = global::Data.Prices;

namespace Tidymart.Tests.Tools;

/// <summary>The sample in Generated is compiled with the tests, and must be what the command writes today.</summary>
public sealed class GeneratorTests : IDisposable
{
    private static readonly string s_Samples = Path.Combine(AppContext.BaseDirectory, "Tools", "Generated");

    private readonly string m_Folder = Directory.CreateTempSubdirectory("tidymart-").FullName;

    /// <summary>
    /// The Data folder does not exist beforehand, so the command has to create it.
    /// </summary>
    private string Source => Path.Combine(m_Folder, "Data", "DataComponent.cs");

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void The_command_writes_the_sample_and_a_bad_schema_leaves_it_alone()
    {
        var bad = Path.Combine(m_Folder, "bad.json");
        File.WriteAllText(bad, """{ "m_Containers": [null] }""");

        // The good run must come first: the two failing runs aim at the same output, and the final
        // comparison shows they left it intact.
        Assert.Equal(0, Generate(Path.Combine(s_Samples, "schema.json")));
        Assert.Equal(1, Generate(bad));
        Assert.Equal(1, Generate(Path.Combine(m_Folder, "missing.json")));
        Assert.Equal(File.ReadAllText(Path.Combine(s_Samples, "DataComponent.cs")), File.ReadAllText(Source));
    }

    [Fact]
    public void Generated_classes_copy_and_compare_every_field()
    {
        var original = new Prices { cost = 3, other = true, labels = ["b", "a"], steps = [1, 1, 2], rates = { ["x"] = 1.5f } };
        // Also proves that Set replaced the stale entries, since any left over would make the
        // copies differ.
        Assert.True(EqualsAfter(copy => copy.labels.Reverse()));
        Assert.False(EqualsAfter(copy => copy.cost++));
        // Turns 1, 1, 2 into 2, 1, 2: same length and same distinct values, yet unequal. Had Set
        // shared the list, both objects would change together and still match.
        Assert.False(EqualsAfter(copy => copy.steps[0] = 2));
        Assert.False(EqualsAfter(copy => copy.rates["x"] = 2));
        Assert.False(EqualsAfter(copy => copy.rates["y"] = 1));

        bool EqualsAfter(Action<Prices> change)
        {
            var copy = new Prices { labels = ["stale"], rates = { ["stale"] = 0 } };
            copy.Set(original);
            change(copy);
            return original.Equal(copy);
        }
    }

    /// <summary>
    /// The callback's -1 differs from both exit codes the tests expect.
    /// </summary>
    private int Generate(string schema) => LaunchCommand.Create(_ => -1).Parse(["generate", schema, "--out", Source])
        .Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = TextWriter.Null });
}
