using System.Globalization;
using System.Text;

namespace Drovana.Server.Game;

/// <summary>
/// Which SDK serves which ad for one app bundle, as the operator configures it under "Ads:&lt;bundle&gt;", and the
/// reply the game's ad controller reads: "ad", the banner, interstitial, video and second video sources (1 the
/// banner/interstitial SDK, 2 the mediation SDK, 3 the video SDK), then "net", a count and the mediation networks to
/// switch off, then "keyFromServer" with "yes" or "no" and the banner network's identifiers that are set.
/// </summary>
public sealed class AdBundle
{
    public int Banner { get; set; } = 1;
    public int Interstitial { get; set; } = 1;
    public int Video { get; set; } = 2;
    public int Video2 { get; set; } = 2;

    /// <summary>Network names separated by ',' (one value, so an operator's source replaces it whole).</summary>
    public string DisabledNetworks { get; set; } = "";

    /// <summary>"yes" when the game is to use the identifiers below instead of its built-in ones.</summary>
    public string KeyFromServer { get; set; } = "no";
    public string PubnetAppId { get; set; } = "";
    public string PubnetBanner { get; set; } = "";
    public string PubnetInterstitial { get; set; } = "";

    public IEnumerable<string> Networks =>
        DisabledNetworks.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>What is wrong with the bundle's settings, or null: sources 1 to 3, "yes" or "no", and no text that
    /// would break the reply ('|', control characters).</summary>
    public string? Fault()
    {
        foreach (var (name, source) in new[] { ("Banner", Banner), ("Interstitial", Interstitial), ("Video", Video), ("Video2", Video2) })
            if (source is < 1 or > 3) return $"{name} is {source}, not a source from 1 to 3";
        if (KeyFromServer is not ("yes" or "no")) return $"KeyFromServer is \"{KeyFromServer}\", not \"yes\" or \"no\"";
        foreach (var (name, text) in new[] { ("DisabledNetworks", DisabledNetworks), ("PubnetAppId", PubnetAppId),
                     ("PubnetBanner", PubnetBanner), ("PubnetInterstitial", PubnetInterstitial) })
            if (text.Any(c => c == '|' || char.IsControl(c))) return $"{name} holds '|' or a control character";
        return null;
    }

    public string Reply()
    {
        var reply = new StringBuilder("ad");
        foreach (int source in new[] { Banner, Interstitial, Video, Video2 }) reply.Append('|').Append(source.ToString(CultureInfo.InvariantCulture));
        var networks = Networks.ToArray();
        if (networks.Length > 0) reply.Append("|net|").Append(networks.Length.ToString(CultureInfo.InvariantCulture)).Append('|').AppendJoin('|', networks);
        reply.Append("|keyFromServer|").Append(KeyFromServer);
        foreach (var (keyword, value) in new[] { ("pubnetAppId", PubnetAppId), ("pubnetBanner", PubnetBanner), ("pubnetInterstitial", PubnetInterstitial) })
            if (value.Length > 0) reply.Append('|').Append(keyword).Append('|').Append(value);
        return reply.ToString();
    }
}
