/*
 * Indexes concrete component types that have a public parameterless constructor. The registry's
 * constructor scans the assemblies once and files each type under its full and its simple name,
 * noting simple names shared by several types. Resolve then only looks names up, and refuses a
 * shared one rather than picking a type.
 */
using System.Reflection;

namespace Glenmoss.Engine;

/// <summary>Component types by their type name, over the engine's and the game's assemblies.</summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Type>> _clashes = new(StringComparer.Ordinal);

    public ComponentRegistry(IEnumerable<Assembly> assemblies)
    {
        foreach (var asm in assemblies.Prepend(typeof(Component).Assembly).Distinct())
        {
            foreach (var t in asm.GetTypes())
            {
                if (!typeof(Component).IsAssignableFrom(t) || t.IsAbstract || t.IsGenericTypeDefinition) continue;
                if (t.GetConstructor(Type.EmptyTypes) == null) continue;
                _byName[t.FullName!] = t;
                if (_byName.TryGetValue(t.Name, out var existing) && existing != t)
                {
                    // The first clash also lists the type already filed: with A.Door and B.Door,
                    // 'Door' is refused while both full names still resolve.
                    if (!_clashes.TryGetValue(t.Name, out var list)) _clashes[t.Name] = list = new() { existing };
                    list.Add(t);
                }
                else _byName[t.Name] = t;
            }
        }
    }

    /// <summary>The type for a name (simple or full); null and a reason when unknown or ambiguous.</summary>
    public Type? Resolve(string name, out string? problem)
    {
        problem = null;
        // Clashes are checked first because _byName still holds a type under the shared name.
        if (_clashes.TryGetValue(name, out var clash))
        {
            problem = $"component type '{name}' is ambiguous ({string.Join(", ", clash.Select(c => c.FullName))}); use the full name";
            return null;
        }
        if (_byName.TryGetValue(name, out var t)) return t;
        problem = $"unknown component type '{name}'";
        return null;
    }

    public IEnumerable<Type> Types => _byName.Values.Distinct();
}
