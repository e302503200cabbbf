namespace Tidymart.Engine.Tweening;

/// <summary>Turns the fraction of a tween's time that has passed into the fraction of its way that is done.</summary>
public delegate float Curve(float time);
