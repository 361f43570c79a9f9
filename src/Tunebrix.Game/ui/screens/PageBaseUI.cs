namespace Tunebrix.Game;

/// <summary>A screen of pages that slide sideways. It enters from the right and, on back, leaves to the right.</summary>
public abstract class PageBaseUI : UIBase
{
    public const float PageSlideTime = 0.5f;

    /// <summary>Set by the layout, which also places them.</summary>
    protected UIBase[] pages = [];

    protected int currentPage;

    Tween? turning;

    public override void ShowBegin()
    {
        base.ShowBegin();
        turning?.Kill();
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].Active = i == 0;
            pages[i].X = 0;
        }
        X = Width;
        this.MoveTo(showPosition, PageSlideTime);
    }

    public override void BackPressed() => Leave(this.MoveTo(showPosition with { X = Width }, PageSlideTime)).Then(Hide);

    public override void Cleanup()
    {
        foreach (var page in pages)
            page.Cleanup();
    }

    /// <param name="index">The page to show.</param>
    /// <param name="animate">Whether it slides in.</param>
    /// <param name="callback">Runs after the slide; never without one.</param>
    protected virtual void ShowPage(int index, bool animate, Action? callback = null)
    {
        if (animate)
            SlideTo(index, callback);
        else
            ShowOnly(index);
        currentPage = index;
    }

    void ShowOnly(int index)
    {
        for (var i = 0; i < pages.Length; i++)
        {
            if (i != index)
            {
                pages[i].Active = false;
                continue;
            }
            pages[i].X = 0;
            pages[i].Show();
        }
    }

    void SlideTo(int index, Action? callback)
    {
        turning?.Complete();
        var page = pages[index];
        var exit = currentPage < index ? -Width : Width;
        page.ShowBegin();
        if (currentPage >= 0)
            pages[currentPage].MoveXTo(exit, PageSlideTime);
        page.X = -exit;
        turning = page.MoveXTo(0, PageSlideTime).Then(() =>
        {
            ShowPage(index, false);
            callback?.Invoke();
        });
    }
}
