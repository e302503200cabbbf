namespace Tidymart.Game.Core;

/// <summary>Brings a point or a node of a list to the middle of its view. A speed of 2 takes half a real second.</summary>
public static class ScrollViewFocusFunctions
{
    extension(ScrollView scrollView)
    {
        /// <param name="focusPoint">In the content's units, from its lower left corner.</param>
        public float CalculateFocusedScrollPosition(Vector2 focusPoint) =>
            scrollView.PositionCentring(scrollView.Content.ToWorld(scrollView.Content.Bounds.Min + focusPoint));

        public float CalculateFocusedScrollPosition(Node item) => scrollView.PositionCentring(item.Centre);

        public void FocusAtPoint(Vector2 focusPoint) =>
            scrollView.NormalizedPosition = scrollView.CalculateFocusedScrollPosition(focusPoint);

        public void FocusOnItem(Node item) => scrollView.FocusOn(item);

        public Tween FocusAtPointRoutine(Vector2 focusPoint, float speed) =>
            scrollView.LerpToScrollPositionRoutine(scrollView.CalculateFocusedScrollPosition(focusPoint), speed);

        public Tween FocusOnItemRoutine(Node item, float speed) =>
            scrollView.LerpToScrollPositionRoutine(scrollView.CalculateFocusedScrollPosition(item), speed);

        public Tween LerpToScrollPositionRoutine(float targetNormalizedPos, float speed) =>
            scrollView.ScrollTo(targetNormalizedPos, 1 / speed);
    }
}
