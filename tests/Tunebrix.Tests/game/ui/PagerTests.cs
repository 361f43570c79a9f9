/*
 * Checks how a pager feeds a list when replies fail, come back empty, arrive late or belong to a
 * refresh. Load gives the pager a fetch function that sends nothing and only records the start
 * index and the callback; Answer later runs one of those callbacks, so each test decides the order
 * and outcome of the replies.
 */
namespace Tunebrix.Tests;

public sealed class PagerTests : IDisposable
{
    readonly Driver game = new();
    readonly List<(int Start, Action<Reply<int[]>> Answer)> requests = [];
    readonly RecyclingScroll list;
    readonly Pager pager;

    public PagerTests()
    {
        list = game.Show(new TestRecyclingScroll(0) { Placeholder = Kit.Name("Nobody here") });
        pager = new Pager(list);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_failed_page_is_asked_for_again_and_an_empty_one_is_the_last()
    {
        Load();
        Answer(null);
        game.Expect("Something Went Wrong");
        game.Tap("Try Again");
        Answer(Enumerable.Range(0, 10));
        Answer(null);
        game.Tap("Try Again");
        Answer([10, 11]);
        Answer([]);
        list.RequestAddItemToEnd();

        // A failure repeats its start index, 0 and then 10. After the short page of two the next
        // start is 20, not 12, so the index advances by the page size. The empty page ends the
        // paging, so the last request for more adds nothing.
        Assert.Equal([0, 0, 10, 10, 20], requests.Select(request => request.Start));
        Assert.Equal(12, list.Data.Count);
        game.Absent("Try Again");
    }

    [Fact]
    public void A_late_reply_to_an_earlier_query_is_dropped()
    {
        Load();
        Load();
        Answer([]);
        // The newer query has been answered already, so row 1 must not replace the placeholder.
        Answer([1], request: 0);

        Assert.Equal(["Nobody here"], game.Texts());
    }

    [Fact]
    public void A_page_of_which_nothing_is_kept_leads_on_to_the_next()
    {
        // The filter rejects the whole first page. The pager must then ask for the next one by
        // itself instead of reporting an empty list.
        Load(keep: entry => entry.Number >= 10);
        Answer(Enumerable.Range(0, 10));
        game.Absent("Nobody here");
        Answer([10]);

        game.Expect("Row 10");
    }

    [Fact]
    public void A_refresh_replaces_the_rows_unless_it_fails_when_paging_goes_on_where_it_was()
    {
        Load();
        Answer(Enumerable.Range(0, 30));
        pager.Refresh();
        Answer(null);
        list.ForceSetPosition(float.MaxValue);
        pager.Refresh();
        Assert.True(list.IsRefreshing);
        Answer([7]);

        // The failed refresh (second 0) keeps the rows, so scrolling to the end asks for 10. The
        // second refresh starts at 0 again, and its single row leaves room, which brings on the
        // last 10.
        Assert.Equal([0, 0, 10, 0, 10], requests.Select(request => request.Start));
        Assert.Equal(["Row 7"], game.Texts());
        Assert.False(list.IsRefreshing);
    }

    void Load(Func<TestEntry, bool>? keep = null) =>
        pager.Load<int[], TestEntry>(
            (start, answer) => requests.Add((start, answer)), page => page.Select(n => new TestEntry(n)), keep: keep);

    /// <summary>
    /// Null numbers make a reply without a response, which the pager treats as a failure. Without
    /// an index the latest request is answered.
    /// </summary>
    void Answer(IEnumerable<int>? numbers, Index? request = null)
    {
        var response = numbers is null ? null : new Response(200, "OK", System.Text.Encoding.UTF8.GetBytes(Json.Write(numbers.ToArray())));
        requests[request ?? ^1].Answer(new Reply<int[]>(new Request(HttpMethod.Get, new Uri("http://localhost/")), response));
        game.Step();
    }
}
