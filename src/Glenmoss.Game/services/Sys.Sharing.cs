using System.Collections;
using System.Text;
using g.txt;
using Glenmoss.Engine;

namespace Glenmoss.Game;

public static partial class Sys
{
    public const string FacebookFeedPath = "/dialog/feed";
    public const string VkSharePath = "/share.php";

    /// <summary>Pictures of the game for share pages (a setting).</summary>
    public static string[] shareImages => ServiceSettings.List(ServiceSettings.ShareImages);

    /// <summary>The same pictures on the maker's own server, for simplified Chinese (a setting).</summary>
    public static string[] shareImages_cn => ServiceSettings.List(ServiceSettings.ShareImagesCn);

    /// <summary>One picture address, drawn uniformly from the list of the chosen language.</summary>
    public static string GetShareImage()
    {
        var list = GTXTStorageLoc.GetLanguage() == GTXTStorageLoc.ELanguage.zh ? shareImages_cn : shareImages;
        if (list.Length == 0) throw new InvalidDataException("the list of share pictures is empty");
        return list[Runtime.Current.Random.Range(0, list.Length - 1)];
    }

    /// <summary>Opens the network's feed dialog for a link with a picture of the game.</summary>
    public static void ShareFacebook(string appId, string url, string title, string caption, string description)
    {
        var address = new StringBuilder(ServiceSettings.Address(ServiceSettings.FacebookAddress))
            .Append(FacebookFeedPath)
            .Append("?app_id=").Append(AddressText.Query(appId))
            .Append("&link=").Append(AddressText.Query(url))
            .Append("&name=").Append(AddressText.Query(title))
            .Append("&caption=").Append(AddressText.Query(caption))
            .Append("&description=").Append(AddressText.Query(description))
            .Append("&picture=").Append(AddressText.Query(GetShareImage()))
            .Append("&redirect_uri=").Append(AddressText.Query(ServiceSettings.Get(ServiceSettings.FacebookHomePage)));
        Runtime.Current.Application.OpenUrl(address.ToString());
    }

    /// <summary>Opens the network's share page for a link with a picture of the game.</summary>
    public static void ShareVk(string url, string title, string description)
    {
        var address = new StringBuilder(ServiceSettings.Address(ServiceSettings.VkAddress))
            .Append(VkSharePath)
            .Append("?url=").Append(AddressText.Query(url))
            .Append("&title=").Append(AddressText.Query(title))
            .Append("&description=").Append(AddressText.Query(description))
            .Append("&image=").Append(AddressText.Query(GetShareImage()))
            .Append("&noparse=true");
        Runtime.Current.Application.OpenUrl(address.ToString());
    }

    /// <summary>A third network is not offered: the routine waits one frame and ends.</summary>
    public static IEnumerator ShareTwitter()
    {
        yield return null;
    }
}
