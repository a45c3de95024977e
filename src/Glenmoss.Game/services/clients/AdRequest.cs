namespace Glenmoss.Game;

/// <summary>What an advert is loaded with; the game always sends an empty request.</summary>
public sealed class AdRequest
{
}

/// <summary>Banner sizes the advertising client knows.</summary>
public enum AdSize { Banner, SmartBanner }

/// <summary>Where the advertising client places a banner.</summary>
public enum AdPosition { Top, Bottom }
