using System.Text.Json;

namespace Glenmoss.Game;

/// <summary>
/// The configuration server's answer: {"code": 0, "data": {"showAdBar": n, "showInterstitial": n,
/// "noAdCount": n}}. Read strictly: anything else is a format error. The data is only read when
/// the code is 0.
/// </summary>
public sealed record AdConfigAnswer(int Code, int ShowAdBar, int ShowInterstitial, int NoAdCount)
{
    public static AdConfigAnswer Parse(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the answer is not a JSON object");
            int code = Integer(root, "code");
            if (code != 0) return new AdConfigAnswer(code, 0, 0, 0);
            if (!root.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object)
                throw new FormatException("the answer has no object \"data\"");
            return new AdConfigAnswer(code,
                Integer(data, AdmobScript.ShowAdBarKey),
                Integer(data, AdmobScript.ShowInterstitialKey),
                Integer(data, AdmobScript.NoAdCountKey));
        }
        catch (JsonException e)
        {
            throw new FormatException("the answer is not valid JSON (" + e.Message + ")", e);
        }
    }

    private static int Integer(JsonElement obj, string name)
    {
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int n))
            throw new FormatException($"the answer has no whole number \"{name}\"");
        return n;
    }
}
