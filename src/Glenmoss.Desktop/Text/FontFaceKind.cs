namespace Glenmoss.Desktop.Text;

/// <summary>The shipped faces. Chinese has two because punctuation and many forms differ.</summary>
public enum FontFaceKind
{
    Latin,
    Arabic,
    Japanese,
    Korean,
    SimplifiedChinese,
    TraditionalChinese,
}
