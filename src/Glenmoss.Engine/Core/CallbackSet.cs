/*
 * Records which Behaviour callbacks a type overrides as a set of bits, so that dispatch can skip
 * types that do not use one. CallbackScanner looks up a method for each flag by reflection and
 * keeps the result per type, and Has tests the set.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Glenmoss.Engine;

/// <summary>
/// Member names are used as method names in the scan, so they must equal the Behaviour callbacks
/// exactly.
/// </summary>
[Flags]
internal enum CallbackSet
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    OnDisable = 1 << 2,
    Start = 1 << 3,
    Update = 1 << 4,
    FixedUpdate = 1 << 5,
    OnTriggerEnter = 1 << 6,
    OnTriggerStay = 1 << 7,
    OnTriggerExit = 1 << 8,
    OnCollisionEnter = 1 << 9,
    OnPointerOver = 1 << 10,
    OnPointerRelease = 1 << 11,
    OnDestroy = 1 << 12,
}

/// <summary>Finds, once per type, which callbacks a behaviour type overrides.</summary>
internal static class CallbackScanner
{
    /// <summary>
    /// Threads that ask for a new type together may each scan it, but they get the same result and
    /// one is kept.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, CallbackSet> Cache = new();

    public static CallbackSet For(Type type) => Cache.GetOrAdd(type, Scan);

    private static CallbackSet Scan(Type type)
    {
        var set = CallbackSet.None;
        foreach (CallbackSet flag in Enum.GetValues<CallbackSet>())
        {
            if (flag == CallbackSet.None) continue;
            var m = type.GetMethod(flag.ToString(), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                null, ParameterTypes(flag), null);
            // Both tests are needed. A callback left alone is declared by Behaviour itself, and a
            // method that hides one with "new" has a different base definition; neither counts as
            // an override.
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour))
                set |= flag;
        }
        return set;
    }

    private static Type[] ParameterTypes(CallbackSet flag) => flag switch
    {
        CallbackSet.OnTriggerEnter or CallbackSet.OnTriggerStay or CallbackSet.OnTriggerExit => [typeof(Collider)],
        CallbackSet.OnCollisionEnter => [typeof(Collision)],
        _ => Type.EmptyTypes,
    };
}

/// <summary>
/// Has requires all the bits of flag to be set, so asking for None is true for any set.
/// </summary>
internal static class CallbackSetFlags
{
    /// <summary>Enum.HasFlag, without the boxing it does in unoptimised builds (tests and tool runs) on every event.</summary>
    public static bool Has(this CallbackSet set, CallbackSet flag) => (set & flag) == flag;
}
