namespace Glenmoss.Game;

/// <summary>
/// The game's static services. Split over files by concern: the player record, the key-value
/// default setter, maths helpers, and further services in their own files.
/// </summary>
public static partial class Sys
{
}
