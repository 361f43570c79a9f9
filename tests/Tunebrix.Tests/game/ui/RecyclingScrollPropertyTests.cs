/*
 * Plays random sequences of drags, flings, wheel turns, appends and prepends on a recycling list,
 * and checks after each frame that its rows are consecutive, adjoin each other and do not jump.
 * The generator picks the columns, the entry count and the moves; each sample then builds its own
 * Trial and plays the plan on it. Entries carry consecutive numbers, and Trial keeps the lowest of
 * them, so a row can be recognised even after a prepend has shifted the data indices.
 */
using CsCheck;

namespace Tunebrix.Tests;

public sealed class RecyclingScrollPropertyTests
{
    const float Tolerance = 0.1f;

    enum Move
    {
        Drag,
        Fling,
        Wheel,
        Append,
        Prepend,
        Wait,
    }

    [Fact]
    public void Rows_stay_consecutive_never_jump_and_leave_no_gap()
    {
        var moves = Gen.Select(Gen.Enum<Move>(), Gen.Int[-600, 600]).Array[1, 16];
        Gen.Select(Gen.Int[1, 2], Gen.Int[30, 60], moves).Sample(
            (columns, count, plan) =>
            {
                // Samples run on a single thread, and each driver is disposed before the next one
                // is made.
                using var trial = new Trial(columns, count);
                foreach (var (move, amount) in plan)
                    trial.Play(move, amount);
            },
            iter: 100, threads: 1);
    }

    /// <summary>A list of rows of mixed heights that is checked after every frame.</summary>
    sealed class Trial : IDisposable
    {
        readonly Driver game = new();
        readonly RecyclingScroll list;
        /// <summary>
        /// Top edge of each active row by entry number, as of the last check or tween step.
        /// </summary>
        Dictionary<int, float> lastTops = [];
        /// <summary>
        /// Number of the entry at data index 0. It falls with each prepend, so lowest + DataIndex
        /// gives a row's entry number.
        /// </summary>
        int lowest;

        public Trial(int columns, int count)
        {
            list = game.Show(new RecyclingScroll(() => new TestScrollableItem()) { Columns = columns, Inset = default });
            list.ShowItems(Entries(0, count));
            // A tween steps after the view has moved and before the list recycles, which must move nothing further.
            list.Animate(1, _ => lastTops = Tops()).Loop();
            Frames(1);
        }

        public void Dispose() => game.Dispose();

        public void Play(Move move, int amount)
        {
            // Whole rows, so that a prepend leaves the other entries in their columns: with 2
            // columns and an amount of -57 this is 2 * (1 + 7) = 16.
            var page = list.Columns * (1 + Math.Abs(amount) % 10);
            switch (move)
            {
                case Move.Drag or Move.Fling:
                    Drag(amount, release: move == Move.Fling);
                    break;
                case Move.Wheel:
                    game.Stage.Input.MovePointer(Stage.Size / 2);
                    game.Stage.Input.Wheel(new Vector2(0, amount / 60f));
                    break;
                case Move.Append:
                    // One entry more than whole rows, so that with two columns the last row can
                    // end up half full and the next append has to continue it.
                    list.ShowAdditionalItems(Entries(lowest + list.Data.Count, page + 1));
                    Check();
                    break;
                case Move.Prepend:
                    // The lower number must be stored before the check, which uses it to turn the
                    // shifted indices back into entry numbers.
                    list.InsertAdditionalItems(Entries(lowest -= page, page));
                    Check();
                    break;
            }
            // Gives 0 to 30 frames. Amounts below 20 give none, so the next move can start while
            // the list is still in motion.
            Frames(Math.Abs(amount) / 20);
        }

        /// <summary>
        /// The length depends on the number alone and lies between 40 and 199, so an entry keeps
        /// its height when it is recycled. Number 5 gives 40 + 185 % 160 = 65.
        /// </summary>
        static IEnumerable<TestEntry> Entries(int start, int count) =>
            TestEntry.Range(start, count).Select(entry => entry with { Length = 40 + Math.Abs(entry.Number * 37) % 160 });

        void Drag(float distance, bool release)
        {
            const int steps = 6;
            // The y axis points up, so an upward drag starts low and a downward one high, which
            // leaves room for the full 600 units.
            var from = new Vector2(90, distance > 0 ? 100 : 700);
            game.Stage.Input.MovePointer(from);
            game.Stage.Input.Press();
            for (var step = 1; step <= steps; step++)
            {
                game.Stage.Input.MovePointer(from + new Vector2(0, distance * step / steps));
                Frames(1);
            }
            // Holding the pointer still before the release takes the speed out of a drag; a fling
            // is released at once.
            Frames(release ? 0 : steps);
            game.Stage.Input.Release();
        }

        void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                game.Step();
                Check();
            }
        }

        Dictionary<int, float> Tops() => list.AllActiveItems.ToDictionary(row => lowest + row.DataIndex, row => row.WorldRect.Top);

        void Check()
        {
            var rows = list.AllActiveItems.Cast<TestScrollableItem>().ToList();
            Assert.Equal(Enumerable.Range(list.StartIndex, rows.Count), rows.Select(row => row.DataIndex));
            Assert.All(rows, row => Assert.Equal(lowest + row.DataIndex, row.Data?.Number));

            // Pairs each row with the one a full row of columns later, its neighbour below in the
            // same column.
            foreach (var (row, below) in rows.Zip(rows.Skip(list.Columns)))
                Assert.Equal(row.WorldRect.Bottom - list.Spacing, below.WorldRect.Top, Tolerance);
            Assert.True(list.StartIndex == 0 || list.TopPoint().Y >= Stage.Size.Y - list.Spacing, "There is a gap above the rows.");
            Assert.True(list.EndIndex == list.Data.Count - 1 || list.BottomPoint().Y <= list.Spacing, "There is a gap below the rows.");

            var tops = Tops();
            // Rows that have just come into view have no earlier top to compare with and are
            // skipped.
            foreach (var (number, top) in tops.Where(pair => lastTops.ContainsKey(pair.Key)))
                Assert.Equal(lastTops[number], top, Tolerance);
            lastTops = tops;
        }
    }
}
