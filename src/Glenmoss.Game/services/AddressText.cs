using System.Net;

namespace Glenmoss.Game;

/// <summary>Escaping for the addresses the game opens in the browser.</summary>
public static class AddressText
{
    /// <summary>
    /// A query value in form encoding: a space becomes '+', every reserved character a percent
    /// escape of its UTF-8 bytes. A missing value is the empty text.
    /// </summary>
    public static string Query(string? value) => WebUtility.UrlEncode(value ?? "");

    /// <summary>One path segment, percent-escaped, so a value can never add a path or a query.</summary>
    public static string PathSegment(string value) => Uri.EscapeDataString(value);
}
