namespace Tidymart.Engine.Timing;

/// <summary>The two points of a step at which waiting flows go on.</summary>
internal enum StepPhase
{
    Update,
    End,
}
