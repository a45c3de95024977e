/*
 * Checks AtomicInteger on one thread and then under contention. The single-threaded tests look at
 * the returned and the stored value separately, because methods starting with Get return the old
 * value and those ending in Get the new one. The concurrent tests run the same work on several
 * threads through RunTogether, which joins them all before any result is read.
 */
using g.utils;

namespace Glenmoss.Game.Tests.Util;

public class AtomicIntegerTests
{
    /// <summary>
    /// Overflow wraps instead of throwing. For AddAndGet(10) from int.MaxValue - 4, four steps
    /// reach int.MaxValue, the fifth gives int.MinValue and the other five end at int.MinValue + 5.
    /// </summary>
    public static TheoryData<string, int, int, int> Operations => new()
    {
        // operation, start, returned, value afterwards
        { "IncrementAndGet", int.MaxValue, int.MinValue, int.MinValue },
        { "GetAndIncrement", int.MaxValue, int.MaxValue, int.MinValue },
        { "DecrementAndGet", int.MinValue, int.MaxValue, int.MaxValue },
        { "GetAndDecrement", int.MinValue, int.MinValue, int.MaxValue },
        { "AddAndGet(10)", int.MaxValue - 4, int.MinValue + 5, int.MinValue + 5 },
        { "GetAndAdd(-3)", 1, 1, -2 },
        { "GetAndSet(9)", 4, 4, 9 },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Read_modify_writes_return_the_right_side_and_wrap_around(string op, int start, int returned, int after)
    {
        var a = new AtomicInteger(start);
        // The operation is only a label, its argument included, so a new row in Operations also
        // needs an arm here; an unknown label throws.
        int result = op switch
        {
            "IncrementAndGet" => a.IncrementAndGet(),
            "GetAndIncrement" => a.GetAndIncrement(),
            "DecrementAndGet" => a.DecrementAndGet(),
            "GetAndDecrement" => a.GetAndDecrement(),
            "AddAndGet(10)" => a.AddAndGet(10),
            "GetAndAdd(-3)" => a.GetAndAdd(-3),
            "GetAndSet(9)" => a.GetAndSet(9),
            _ => throw new ArgumentException(op),
        };
        Assert.Equal(returned, result);
        Assert.Equal(after, a.Get());
    }

    [Theory]
    [InlineData(6, 5, 7, false, 6)]
    [InlineData(5, 5, 7, true, 7)]
    public void CompareAndSet_replaces_only_the_expected_value(int start, int expect, int update, bool replaced, int after)
    {
        var a = new AtomicInteger(start);
        Assert.Equal(replaced, a.CompareAndSet(expect, update));
        Assert.Equal(after, a.Get());
    }

    [Fact]
    public void Starts_at_zero_and_prints_as_invariant_decimal()
    {
        var a = new AtomicInteger();
        Assert.Equal(0, a.Get());
        a.Set(-1234567);
        Assert.Equal("-1234567", a.ToString());
    }

    private const int Threads = 16;
    private const int PerThread = 20_000;

    private static void RunTogether(Action<int> work)
    {
        // The threads wait at this gate until all have been started. Without it the first could
        // finish before the last begins, and the updates would hardly overlap.
        using var go = new ManualResetEventSlim(false);
        var workers = Enumerable.Range(0, Threads).Select(t => new Thread(() => { go.Wait(); work(t); })).ToList();
        workers.ForEach(w => w.Start());
        go.Set();
        workers.ForEach(w => w.Join());
    }

    [Fact]
    public void Concurrent_increments_hand_out_every_value_exactly_once()
    {
        var a = new AtomicInteger();
        var returned = new int[Threads * PerThread];
        RunTogether(t =>
        {
            // Each thread fills its own stretch of the array, thread 2 from index 40,000 on, so
            // the array itself needs no locking.
            for (int i = 0; i < PerThread; i++) returned[t * PerThread + i] = a.IncrementAndGet();
        });
        Assert.Equal(Threads * PerThread, a.Get());
        // Which thread gets which value is not fixed, hence the sort. A lost update would show as
        // a duplicate and a gap in 1 to 320,000.
        Array.Sort(returned);
        Assert.Equal(Enumerable.Range(1, Threads * PerThread), returned);
    }

    [Fact]
    public void Mixed_concurrent_updates_add_up()
    {
        var a = new AtomicInteger(int.MaxValue - 1000); // also crosses the wrap-around
        RunTogether(t =>
        {
            // One pass adds 1 + 3 - 2 - 1 - 1 + 1 = 1, so all threads together add 320,000.
            for (int i = 0; i < PerThread; i++)
            {
                a.GetAndIncrement();
                a.AddAndGet(3);
                a.GetAndAdd(-2);
                a.DecrementAndGet();
                a.GetAndDecrement();
                a.IncrementAndGet();
            }
        });
        // The sum is a constant expression that overflows, which the compiler rejects without
        // unchecked; it wraps to int.MinValue + 318,999.
        Assert.Equal(unchecked(int.MaxValue - 1000 + Threads * PerThread), a.Get());
    }
}
