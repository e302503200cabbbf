namespace Tidymart.Platform.Configuration;

/// <summary>Who a build is for: testers get the cheat menu, marketing gets no ads, players get neither.</summary>
public enum BuildKind
{
    Testing,
    Marketing,
    Publish,
}
