namespace Glenmoss.Engine;

internal enum StoredKind
{
    Int,
    Float,
    Text,
}

/// <summary>One typed entry of the key-value store. Exactly one of the value fields is meaningful.</summary>
internal readonly record struct StoredValue(StoredKind Kind, int Int, float Float, string Text)
{
    public static StoredValue Of(int value) => new(StoredKind.Int, value, 0f, "");

    public static StoredValue Of(float value) => new(StoredKind.Float, 0, value, "");

    public static StoredValue Of(string value) => new(StoredKind.Text, 0, 0f, value);
}
