namespace g.txt;

/// <summary>The base of table rows. Every data row of a table is a shallow copy of a prototype row.</summary>
public class GTXT : ICloneable
{
    /// <summary>A shallow copy of the same concrete type.</summary>
    public GTXT Clone() => (GTXT)MemberwiseClone();

    object ICloneable.Clone() => Clone();
}
