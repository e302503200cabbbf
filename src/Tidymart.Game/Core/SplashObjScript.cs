namespace Tidymart.Game.Core;

/// <summary>Initialises the <see cref="EventManager"/> for a splash scene, and can lead on to the main scene.</summary>
public sealed class SplashObjScript(Enum mainScene) : Node
{
    private const float SplashSeconds = 2;

    public async Task NextScene()
    {
        await Wait.Seconds(SplashSeconds);
        Log.Info($"NextScene");
        await Scenes.Load(mainScene);
    }

    protected override void OnCreate()
    {
        Log.Info($"Splash created");
        EventManager.Initialize();
    }
}
