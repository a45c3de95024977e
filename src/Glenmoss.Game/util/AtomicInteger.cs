/*
 * Keeps one integer whose read-modify-write operations share the Update loop, which returns the
 * values before and after the change so that each method picks the one it needs. Get, Set and
 * CompareAndSet reach the field directly.
 */
namespace g.utils;

/// <summary>A 32-bit counter that many threads may update without locks; it wraps around.</summary>
public class AtomicInteger
{
    private int value;

    public AtomicInteger() { }

    public AtomicInteger(int initialValue)
    {
        value = initialValue;
    }

    public int Get() => Volatile.Read(ref value);

    public void Set(int newValue) => Volatile.Write(ref value, newValue);

    public int GetAndSet(int newValue) => Update(_ => newValue).Before;

    public bool CompareAndSet(int expect, int update)
        => Interlocked.CompareExchange(ref value, update, expect) == expect;

    /// <summary>
    /// At int.MaxValue this returns int.MaxValue and stores int.MinValue.
    /// </summary>
    public int GetAndIncrement() => Update(v => unchecked(v + 1)).Before;

    public int GetAndDecrement() => Update(v => unchecked(v - 1)).Before;

    public int GetAndAdd(int delta) => Update(v => unchecked(v + delta)).Before;

    public int IncrementAndGet() => Update(v => unchecked(v + 1)).After;

    public int DecrementAndGet() => Update(v => unchecked(v - 1)).After;

    public int AddAndGet(int delta) => Update(v => unchecked(v + delta)).After;

    public override string ToString() => Get().ToString(System.Globalization.CultureInfo.InvariantCulture);

    // Read, compute, swap in; if another thread got there first, start over.
    private (int Before, int After) Update(Func<int, int> change)
    {
        while (true)
        {
            int current = Volatile.Read(ref value);
            // Runs again after a lost race, so the change function must have no side effects.
            int next = change(current);
            // For an increment with current 5 and next 6, if another thread has stored 7, the
            // exchange returns 7 and writes nothing; an undisturbed next pass returns (7, 8).
            if (Interlocked.CompareExchange(ref value, next, current) == current) return (current, next);
        }
    }
}
