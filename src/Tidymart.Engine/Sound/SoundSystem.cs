namespace Tidymart.Engine.Sound;

/// <summary>A world's sound: the clips that it ships with, and the mixer into which its players play.</summary>
public sealed class SoundSystem
{
    internal const string Folder = "sounds";

    private IDisposable? m_BackgroundHold;

    public static SoundSystem Current => World.Current.Shared<SoundSystem>();

    public SoundLibrary Library => field ??= new(
        Assets.List(Folder).Where(path => Path.GetExtension(path) == ".score").Select(path => (path, Assets.ReadText(path))));

    public Mixer Mixer { get; } = new();

    /// <summary>Starts to render the clips in the background. A host calls this only once it has opened a sound device.</summary>
    public Mixer Connect()
    {
        PrepareAsync(Library.Clips).Forget();
        return Mixer;
    }

    /// <summary>Silences everything until the result is disposed: loops keep their place, effects run out unheard.</summary>
    public IDisposable Hold() => Mixer.Holds.Take();

    internal void SetInBackground(bool isInBackground)
    {
        m_BackgroundHold?.Dispose();
        m_BackgroundHold = isInBackground ? Hold() : null;
    }

    private async Task PrepareAsync(IEnumerable<SoundClip> clips)
    {
        await Mixer.PrepareAsync(clips);

        // The synthesiser's work space is as large as all the clips together, and a game that allocates little would keep it.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
