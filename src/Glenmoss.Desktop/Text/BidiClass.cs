namespace Glenmoss.Desktop.Text;

/// <summary>The Unicode bidi character types the bidi pass tells apart.</summary>
internal enum BidiClass
{
    L,   // left-to-right letter
    R,   // right-to-left letter (Hebrew and similar)
    AL,  // Arabic letter
    EN,  // European digit
    ES,  // European separator (+ -)
    ET,  // European terminator (# $ % and currency signs)
    AN,  // Arabic-Indic digit
    CS,  // common separator (, . / :)
    NSM, // combining mark
    BN,  // invisible format character
    B,   // paragraph separator
    S,   // segment separator (tab)
    WS,  // white space
    ON,  // other neutral
}
