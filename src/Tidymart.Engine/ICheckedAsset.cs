namespace Tidymart.Engine;

/// <summary>Designer data with rules beyond its shape, which <see cref="Assets.Load{T}"/> enforces.</summary>
public interface ICheckedAsset
{
    /// <summary>What is wrong with the data, each starting with the field's name; nothing when it is sound.</summary>
    IEnumerable<string> Problems();
}
