/*
 * Moves between the wizard's pages and keeps background and progress marks in step with them.
 * ShowPage sets which pages are active, starts the slide and, when it ends, calls itself without
 * animation to put everything at rest and run the callback. The background uses two layers: the
 * current page's gradient below and the target's above, whose blend rises to 1 before the lower
 * one takes over.
 */
namespace Tunebrix.Game;

// Turning the pages: they slide sideways while the background blends from one page's colours to the next's.
partial class AccountCreationUI
{
    const float PageTime = 0.5f;
    const int NoPage = -1;

    /// <summary>
    /// OnDisable sets it back to NoPage, so the first page after reopening appears without slide or
    /// blend.
    /// </summary>
    int currentPage = NoPage;
    Tween? slide;
    Tween? blend;

    /// <summary>In the order of <see cref="Screens"/>.</summary>
    Node[] pages => [introPage, LabelNameScreen, labelEdit, genreUI, contestsPage];

    public void ShowPage(int index, bool animate, Action? callback = null)
    {
        var from = currentPage;
        // Stops a slide still under way, so that two tweens never move the pages at once.
        slide?.Kill();
        // Has to come before currentPage changes, because it blends from the page that currentPage
        // still names.
        BlendToPage(index);
        ShowProgress(index);
        currentPage = index;

        // Asking again for the current page gives false here, which ends a running slide at once
        // with the page in place.
        var slides = animate && from != NoPage && from != index;
        foreach (var (i, page) in pages.Index())
            (page.Active, page.BlocksPointer, page.X) = (i == index || (slides && i == from), i == index || !slides, 0);
        if (!slides)
        {
            callback?.Invoke();
            return;
        }

        // Going forward, the distance is negative: with a width of 400, a quarter of the way
        // through the old page is at -100 and the new one at 300.
        var (leaving, coming, distance) = (pages[from], pages[index], from < index ? -Width : Width);
        coming.X = -distance;
        slide = this.Animate(PageTime, t => (leaving.X, coming.X) = (distance * t, distance * (t - 1)))
            .Then(() => ShowPage(index, animate: false, callback));
    }

    public void BlendToPage(int index)
    {
        // This also lets the blend run on when ShowPage calls itself at the end of a slide.
        if (index == currentPage)
            return;
        blend?.Kill();
        if (currentPage == NoPage)
        {
            SetMaterialImmediately(index, 0);
            return;
        }
        SetMaterialImmediately(currentPage, 0);
        // Replaces the gradient that the line above has just set, which is that of the following
        // page and would be wrong when going back.
        nextGradient.Gradient = backgroundMaterials[index];
        blend = nextGradient.BlendTo(1, PageTime).Then(() => SetMaterialImmediately(index, 0));
    }

    /// <summary>Shows a page's background, blended by an amount into that of the page after it.</summary>
    public void SetMaterialImmediately(int index, float amount)
    {
        // The last page has no successor, so the upper layer gets the default there instead of an
        // index error.
        backgroundGradient.Gradient = backgroundMaterials[index];
        (nextGradient.Gradient, nextGradient.GradientBlend) = (backgroundMaterials.ElementAtOrDefault(index + 1), amount);
    }

    void ShowProgress(int index)
    {
        // On page 2 the first two marks are white; on pages 3 and 4 all three are.
        progress.Active = index > (int)Screens.INTRO;
        foreach (var (step, mark) in stepMarks.Index())
            mark.ColorTo(step < index ? Color.White : Theme.Glass, PageTime);
    }
}
