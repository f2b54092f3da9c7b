using Drovana.Engine;

namespace Drovana.Game.Minigames.Memory;

/// <summary>
/// One dealt card: its kind and value, whether it is face up and whether it belongs to the winning triple. Its model
/// (a child) draws the back with the first material and the face with the second, and turns over with "Flip_show".
/// </summary>
public sealed class MemoryCard : Component
{
    public const string FlipShow = "Flip_show";

    /// <summary>The name of the card's child that lights up under a card of the winning triple.</summary>
    public const string GlowName = "Glow";

    /// <summary>The memory camera's aspect (600 x 1024), which every card sets on its first frame.</summary>
    public const float CameraAspect = 0.5859375f;

    public int cardnumber;
    public int cardValue;
    public bool selected;
    public bool winner;
    public Logic? logic;
    public SceneObject? Cameraa;

    /// <summary>The material that shows the face picture: the model's second.</summary>
    public Material? Face => SceneObject.GetComponentInChildren<MeshRenderer>() is { Materials.Length: > 1 } r ? r.Materials[1] : null;

    protected override void Start()
    {
        Cameraa = World.Find("Main Camera");
        logic = Cameraa?.GetComponent<Logic>();
        if (Cameraa?.GetComponent<Camera>() is { } camera) camera.Aspect = CameraAspect;
    }

    public void SetMemorycard(Sprite t, int number, int value)
    {
        if (Face is { } face) face.Texture = t;
        cardValue = value;
        cardnumber = number;
    }

    /// <summary>Turns the card face up and hands it to the referee; a card already face up stays as it is.</summary>
    public void Show()
    {
        if (selected) return;
        selected = true;
        Flip();
        GetComponent<AudioSource>()?.Play();
        logic?.CheckCards(this);
    }

    /// <summary>Plays the turn-over on the card's model.</summary>
    public void Flip() => SceneObject.GetComponentInChildren<Animation>()?.Play(FlipShow);

    /// <summary>The glow's breathing, if its object has the clip.</summary>
    public const string GlowPulse = "Pulse";

    /// <summary>Shows the glow under a card of the winning triple.</summary>
    public void Light()
    {
        if (Transform.Find(GlowName)?.SceneObject is not { } glow) return;
        glow.SetActive(true);
        glow.GetComponent<Animation>()?.Play(GlowPulse);
    }
}
