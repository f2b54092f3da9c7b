using Drovana.Engine;

namespace Drovana.App;

/// <summary>The product the engine runs here. Every value is what players' machines and the server already know it
/// by: the data folder holds their profiles, the bundle is what the server's ad configuration is keyed by.</summary>
public static class DrovanaProduct
{
    public static readonly ProductIdentity Identity = new(
        Name: "Drovana Slots",
        DataFolder: "drovana-slots",
        Bundle: "com.kelmora.drovanaslotsV9",
        StorePage: "https://play.google.com/store/apps/details?id=com.kelmora.drovanaslots",
        ReferenceWidth: 480,
        ReferenceHeight: 800);
}
