namespace Tidymart.Game.Core;

/// <summary>A <see cref="Singleton{T}"/> that is meant to be made on first use, and so logs no warning when it is.</summary>
public abstract class SdkSingleton<T> : Singleton<T>
    where T : SdkSingleton<T>, new()
{
    public static new T Instance => FindOrCreate();
}
