namespace CatBoutique.Game.Framework.Util;

/// <summary>
/// Which page a snapping page view settles on when a drag ends: a quick flick (more than 50 pixels within 0.2
/// seconds) turns one page in its direction; otherwise the content must have moved more than half the view.
/// Dragging content right (or up, in a vertical view) shows the page before (or after); there is no page before
/// the first or after the last.
/// </summary>
internal static class PageSnapRule
{
    public const float FlickPixels = 50f;
    public const float FlickSeconds = 0.2f;

    /// <param name="fingerDelta">Finger movement along the scroll axis, release minus press, in pixels.</param>
    /// <param name="seconds">Real time since the drag began.</param>
    /// <param name="contentMoved">Content movement along the axis since the drag began.</param>
    /// <param name="viewSize">Size of the view along the axis.</param>
    public static int PageAfterDrag(bool horizontal, int current, int last, float fingerDelta, float seconds,
        float contentMoved, float viewSize)
    {
        var half = viewSize / 2;
        var step = Math.Abs(fingerDelta) > FlickPixels && seconds < FlickSeconds
            ? Math.Sign(fingerDelta)
            : contentMoved > half ? 1 : contentMoved < -half ? -1 : 0;

        // Positive movement turns back in a horizontal view and forward in a vertical one.
        if (horizontal) step = -step;
        var target = current + step;
        return target < 0 || target > last ? current : target;
    }
}
