namespace Tidymart.Game.Kit;

/// <summary>Small endless motions that keep a screen alive. They run on real time.</summary>
public static class Idle
{
    extension<T>(T node)
        where T : Node
    {
        /// <summary>Swells and shrinks a little. A button scales itself when pressed, so let a node round it pulse.</summary>
        public T Pulsing(float by = 0.05f) =>
            node.With(new Motion(() => node.ScaleTo(node.Scale * (1 + by), 0.6f).Eased(Ease.InOutSine).Yoyo()));

        public T Bobbing(float by = 10) =>
            node.With(new Motion(() => node.SlideYTo(node.Offset.Y + by, 1.1f).Eased(Ease.InOutSine).Yoyo()));

        public T Spinning(float secondsPerTurn = 14) =>
            node.With(new Motion(() => node.RotateBy(-360, secondsPerTurn).Eased(Ease.Linear).Loop()));

        /// <summary>Rocks now and then, to catch the eye.</summary>
        public T Wiggling(float everySeconds = 2.5f) =>
            node.With(new Motion(() => new Sequence(node).Pause(everySeconds).Append(node.Rock(12, 0.6f)).Loop()));
    }

    private sealed class Motion(Func<Tween> play) : Component
    {
        protected override void OnStart() => play().RealTime();
    }
}
