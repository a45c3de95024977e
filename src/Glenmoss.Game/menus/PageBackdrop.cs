using System.Collections;
using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// A world page's own backdrop: it keeps the page's place on the strip, one backdrop width per
/// page, so it follows the finger during a drag and glides in with its page.
/// </summary>
public class PageBackdrop : Behaviour
{
    /// <summary>The page object whose backdrop this is.</summary>
    public string Page = "";

    private readonly WaitForEndOfFrame _endOfFrame = new();
    private GameObject? _page;

    protected override void Start()
    {
        Follow();
        StartCoroutine(FollowEveryFrame());
    }

    // At the end of the frame, so a strip dragged in this frame's updates is not drawn a frame ahead of its backdrop.
    private IEnumerator FollowEveryFrame()
    {
        while (true)
        {
            yield return _endOfFrame;
            Follow();
        }
    }

    private void Follow()
    {
        _page ??= GameObject.Find(Page);
        if (_page == null) return;
        // A page at 1 sits one screen to the right; the backdrop's width is one screen at its depth.
        var p = Transform.Position;
        Transform.Position = new Vector3(_page.Transform.Position.X * Transform.LocalScale.X, p.Y, p.Z);
    }
}
