using static SDL.SDL3;

namespace Tidymart.Desktop.Display;

/// <summary>The desktop refused something; the message ends with its reason and is meant for the user.</summary>
public sealed class DisplayException(string problem) : Exception($"{problem} ({SDL_GetError()}).");
