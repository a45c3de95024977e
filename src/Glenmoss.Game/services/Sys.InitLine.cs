using System.Globalization;
using Glenmoss.Engine;

namespace Glenmoss.Game;

public static partial class Sys
{
    public const int IntLine = 0;
    public const int FloatLine = 1;
    public const int TextLine = 2;

    /// <summary>
    /// Stores a default under <paramref name="name"/> unless the store already has an entry:
    /// type 0 an integer, 1 a float, 2 a text, any other type the integer 0. A value that is not
    /// a number for types 0 and 1 fails with a format error and stores nothing.
    /// </summary>
    public static void InitLine(string name, string val, int type)
    {
        var store = Runtime.Current.Store;
        if (store.HasKey(name)) return;
        switch (type)
        {
            case IntLine:
                store.SetInt(name, int.Parse(val, NumberStyles.Integer, CultureInfo.InvariantCulture));
                break;
            case FloatLine:
                store.SetFloat(name, float.Parse(val, NumberStyles.Float, CultureInfo.InvariantCulture));
                break;
            case TextLine:
                store.SetString(name, val);
                break;
            default:
                store.SetInt(name, 0);
                break;
        }
    }
}
