namespace Glenmoss.Engine;

/// <summary>The store file is not in the expected shape; the message says what is wrong with it.</summary>
internal sealed class StoreFormatException(string reason) : Exception(reason);
