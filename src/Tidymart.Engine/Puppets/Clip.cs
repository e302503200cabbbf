namespace Tidymart.Engine.Puppets;

/// <summary>One named movement of a puppet, with the moments in it that the game is told about.</summary>
internal sealed record Clip(string Name, float Seconds, Channel[] Channels, (string Name, float Time)[] Events);
