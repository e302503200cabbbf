namespace Tidymart.Engine.Tweening;

/// <summary>The tweens that a node can play. Each starts from the value that the node has when it begins.</summary>
public static class NodeTweens
{
    public static Tween FillTo(this Image image, float amount, float seconds) =>
        Lerp(image, Channels.Fill, seconds, () => image.FillAmount, amount, value => image.FillAmount = value);

    extension(Node node)
    {
        /// <summary>Moves to a point in world units.</summary>
        public Tween MoveTo(Vector2 position, float seconds) =>
            Lerp(node, Channels.Position, seconds, () => node.Position, position, value => node.Position = value);

        public Tween MoveXTo(float x, float seconds) =>
            Lerp(node, Channels.X, seconds, () => node.Position.X, x, value => node.Position = node.Position with { X = value });

        public Tween MoveYTo(float y, float seconds) =>
            Lerp(node, Channels.Y, seconds, () => node.Position.Y, y, value => node.Position = node.Position with { Y = value });

        /// <summary>Moves to an <see cref="Node.Offset"/>, in the parent's units.</summary>
        public Tween SlideTo(Vector2 offset, float seconds) =>
            Lerp(node, Channels.Position, seconds, () => node.Offset, offset, value => node.Offset = value);

        public Tween SlideXTo(float x, float seconds) =>
            Lerp(node, Channels.X, seconds, () => node.Offset.X, x, value => node.Offset = node.Offset with { X = value });

        public Tween SlideYTo(float y, float seconds) =>
            Lerp(node, Channels.Y, seconds, () => node.Offset.Y, y, value => node.Offset = node.Offset with { Y = value });

        /// <summary>Moves along a spline from where the node is through points in world units.</summary>
        public Tween FollowPath(IReadOnlyList<Vector2> waypoints, float seconds) =>
            new PropertyTween(node, Channels.Position, seconds, () =>
            {
                var path = new SplinePath([node.Position, .. waypoints]);
                return t => node.Position = path.At(t);
            });

        /// <summary>Hops to a point; the height of the hops is in world units too.</summary>
        public Tween JumpTo(Vector2 position, float height, float seconds, int hops = 1) =>
            new PropertyTween(node, Channels.Position, seconds, () =>
            {
                var from = node.Position;
                return t =>
                {
                    var hop = t * hops % 1;
                    node.Position = Vector2.Lerp(from, position, t) + new Vector2(0, 4 * height * hop * (1 - hop));
                };
            }).Eased(Ease.Linear);

        public Tween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            Lerp(node, Channels.Scale, seconds, () => node.Scale, scale, value => node.Scale = value);

        public Tween ResizeTo(Vector2 size, float seconds) =>
            Lerp(node, Channels.Size, seconds, () => node.Size, size, value => node.Size = value);

        /// <summary>Turns to an angle in degrees, the whole way and not the shortest.</summary>
        public Tween RotateTo(float degrees, float seconds) =>
            Lerp(node, Channels.Rotation, seconds, () => node.Rotation, degrees, value => node.Rotation = value);

        public Tween RotateBy(float degrees, float seconds) =>
            new PropertyTween(node, Channels.Rotation, seconds, () =>
            {
                var from = node.Rotation;
                return t => node.Rotation = from + (degrees * t);
            });

        public Tween FadeTo(float alpha, float seconds) =>
            Lerp(node, Channels.Alpha, seconds, () => node.Alpha, alpha, value => node.Alpha = value);

        public Tween TintTo(Colour tint, float seconds) =>
            new PropertyTween(node, Channels.Tint, seconds, () =>
            {
                var from = node.Tint;
                return t => node.Tint = Colour.Lerp(from, tint, t);
            });

        /// <summary>Tweens any number, for as long as this node lives.</summary>
        public Tween Animate(float from, float to, float seconds, Action<float> apply) =>
            Lerp(node, Channels.None, seconds, () => from, to, apply);

        /// <summary>Tweens a whole number, for as long as this node lives.</summary>
        public Tween CountFrom(int from, int to, float seconds, Action<int> apply) =>
            new PropertyTween(node, Channels.None, seconds, () => t => apply((int)Math.Round(double.Lerp(from, to, t))));

        /// <summary>Swells by a part of the scale and springs back, in a number of ever smaller swings.</summary>
        public Tween Punch(float strength, float seconds, int swings = 3) =>
            Wobble(node, Channels.Scale, seconds, () =>
            {
                var rest = node.Scale;
                return t => node.Scale = rest * (1 + (strength * Swing(t, swings)));
            });

        /// <summary>Rocks to and fro by up to an angle and comes to rest.</summary>
        public Tween Rock(float degrees, float seconds, int swings = 4) =>
            Wobble(node, Channels.Rotation, seconds, () =>
            {
                var rest = node.Rotation;
                return t => node.Rotation = rest + (degrees * Swing(t, swings));
            });

        /// <summary>Trembles by up to a distance on each axis, in the parent's units, and comes to rest.</summary>
        public Tween Shake(Vector2 strength, float seconds, int swings = 8) =>
            Wobble(node, Channels.Position, seconds, () =>
            {
                var rest = node.Offset;
                return t => node.Offset = rest + (strength * new Vector2(Swing(t, swings), Swing(t, swings + 3)));
            });

        /// <summary>Stops the node's tweens and sequences where they are, without completing them.</summary>
        public void KillTweens() => node.World.Tweens.KillAllOn(node);
    }

    private static float Swing(float t, int swings) => MathF.Sin(t * swings * MathF.PI) * (1 - t);

    private static Tween Wobble(Node node, Channels channels, float seconds, Func<Action<float>> begin) =>
        new PropertyTween(node, channels, seconds, begin, isWobble: true).Eased(Ease.Linear);

    private static PropertyTween Lerp(
        Node node,
        Channels channels,
        float seconds,
        Func<float> get,
        float to,
        Action<float> set) =>
        new(node, channels, seconds, () =>
        {
            var from = get();
            return t => set(float.Lerp(from, to, t));
        });

    private static PropertyTween Lerp(
        Node node, Channels channels, float seconds, Func<Vector2> get, Vector2 to, Action<Vector2> set) =>
        new(node, channels, seconds, () =>
        {
            var from = get();
            return t => set(Vector2.Lerp(from, to, t));
        });
}
