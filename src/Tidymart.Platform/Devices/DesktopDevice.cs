using System.Globalization;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Files;

namespace Tidymart.Platform.Devices;

/// <summary>Answers from the settings, then from the system's culture; the machine's own ids are never read.</summary>
internal sealed class DesktopDevice(string path, DeviceSettings settings, Switchboard switches) : IDevice
{
    private const string FallbackLanguage = "en-US";
    private const string FallbackRegion = "US";

    /// <summary>One id, with room to spare for a file edited by hand.</summary>
    private static readonly FileRule Rule = FileRule.ReadWhole("an installation's file", FileRule.Mebibyte);

    private readonly JsonFile<Installation> m_File = JsonFile<Installation>.Open(path, Rule);

    public string Id => FirstOf(settings.Id) ?? FirstOf(m_File.Value.Id) ?? MakeId();

    public string Language => FirstOf(settings.Language, SystemLanguage) ?? FallbackLanguage;

    public string Region => FirstOf(settings.Region.ToUpperInvariant(), SystemRegion) ?? FallbackRegion;

    public Reachability Reachability => switches.Reachability;

    // The current culture is no help: inside a world it is the invariant one.
    private static string SystemLanguage => CultureInfo.InstalledUICulture.Name;

    private static string? SystemRegion => SystemLanguage.Split('-').Skip(1).FirstOrDefault(tag => tag.Length == 2);

    private static string? FirstOf(params string?[] texts) => texts.FirstOrDefault(text => !string.IsNullOrEmpty(text));

    private string MakeId()
    {
        m_File.Value.Id = Guid.NewGuid().ToString("N");
        m_File.Save();
        return m_File.Value.Id;
    }

    private sealed class Installation
    {
        public string Id { get; set; } = "";
    }
}
