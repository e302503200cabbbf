namespace Tidymart.Game.Data.Modules;

/// <summary>The two kinds of thing that dress a profile.</summary>
public enum ProfileItemType
{
    Avatar,
    Frame,
}
