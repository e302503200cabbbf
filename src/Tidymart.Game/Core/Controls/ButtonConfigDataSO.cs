namespace Tidymart.Game.Core.Controls;

/// <summary>How a <see cref="ScaleButton"/> moves; one that differs takes a copy with other values.</summary>
public sealed record ButtonConfigDataSO
{
    public Curve PushCurve { get; init; } = Ease.OutQuad;

    public Curve PopCurve { get; init; } = Ease.OutBack;

    /// <summary>The seconds that the release takes.</summary>
    public float PopTime { get; init; } = 0.1f;

    /// <summary>The seconds that the press takes.</summary>
    public float PushTime { get; init; } = 0.1f;

    /// <summary>The scale at rest.</summary>
    public float DefaultValue { get; init; } = 1;

    /// <summary>The scale while pressed.</summary>
    public float ScaleUpValue { get; init; } = 0.85f;
}
