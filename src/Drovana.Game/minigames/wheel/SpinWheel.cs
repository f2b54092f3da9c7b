using Drovana.Engine;

namespace Drovana.Game.Minigames.Wheel;

/// <summary>
/// The fortune wheel: 16 slices under <see cref="chunksParent"/>, each with its prize and three rim dots, turned on
/// this object's view axis. It runs the idle light show (SpinWheel.Lights.cs), the eased spin and the prize
/// (SpinWheel.Spin.cs); the pointer's contacts with the slices and dots come from the 2D physics.
/// </summary>
public sealed partial class SpinWheel : Component
{
    public const int TickSources = 5;

    /// <summary>The setup asset the scene loaded ("FortuneWheelSetup").</summary>
    public SpinWheelSetup setup = SpinWheelSetup.CreateDefault();

    public UiDropdown? dropDown;
    public SpriteRenderer? circleBorderSpRend;
    public SpriteRenderer? arrowBgSpRend;
    public AudioClip? pointHitSound;
    public UiButton? buttoncollect;
    public SceneObject? scoreimage;
    public SceneObject? scoretext;
    public SceneObject? ExitText;
    public UiText? starttext;
    public Transform? chunksParent;
    public Sprite?[] chunkSp = new Sprite?[2];
    public Sprite?[] pointSp = new Sprite?[2];
    public Sprite? circleBorderSp;
    public Sprite? arrowBgSp;
    public AnimationCurve animationCurve = new(new Keyframe(0, 0), new Keyframe(1, 1));

    public bool spinning;
    public float anglePerItem;
    public int randomTime;
    public float timer = 1;
    public float vracanjetajmera = 0.5f;
    public bool spinend = true;
    public int _selectReward;
    public AudioSource[] audSource = [];
    public ChunkSlice[] chunkSlices = [];

    private UIManager? _ui;

    /// <summary>The scene's wheel, found on first use.</summary>
    public static SpinWheel? Instance(World world) => world.FindComponent<SpinWheel>();

    /// <summary>The slice last reported under the pointer.</summary>
    public int SelectedReward
    {
        get => _selectReward;
        set => _selectReward = Math.Clamp(value, 0, Math.Max(0, setup.rewarItem.Length - 1));
    }

    private UIManager Ui => _ui ??= UIManager.Instance(World)!;

    protected override void Start()
    {
        int t = (int)setup.theme;
        chunkSp[0] = Ui.chunkSp[t];
        pointSp[0] = Ui.dotSp[t];
        circleBorderSp = Ui.circleBorderSp[t];
        arrowBgSp = Ui.arrowSp[t];
        SetupWheel();
        if (!CameOnATrip() && ExitText?.GetComponent<UiText>() is { } exit) exit.Text = PracticeExitText;
        // Without a turn to take (too few wheel coins, the free turn not yet due) the way back shows at once.
        if (!Ui.IsTurnOffered()) buttoncollect?.SceneObject.SetActive(true);
        if (dropDown is not null)
        {
            dropDown.Value = t;
            dropDown.OnValueChanged = OnThemeChanged;
        }
    }

    public void SetupWheel()
    {
        spinning = false;
        anglePerItem = 360f / setup.rewarItem.Length;
        var slices = new List<ChunkSlice>();
        if (chunksParent is not null)
            foreach (var child in chunksParent.Children)
                if (child.SceneObject.GetComponent<ChunkSlice>() is { } slice) slices.Add(slice);
        chunkSlices = slices.ToArray();
        for (int i = 0; i < chunkSlices.Length; i++)
            chunkSlices[i].Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -(i * anglePerItem));
        ShowSkin();
        audSource = new AudioSource[TickSources];
        for (int i = 0; i < audSource.Length; i++)
        {
            var source = AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Loop = false;
            audSource[i] = source;
        }
        WheelAnimation(true);
    }

    public void SetWheelTheme(int index)
    {
        index = Math.Clamp(index, 0, Ui.chunkSp.Length - 1);
        chunkSp[0] = Ui.chunkSp[index];
        pointSp[0] = Ui.dotSp[index];
        circleBorderSp = Ui.circleBorderSp[index];
        arrowBgSp = Ui.arrowSp[index];
        ShowSkin();
    }

    public void OnThemeChanged(int themeID) => SetWheelTheme(themeID);

    private void ShowSkin()
    {
        if (circleBorderSpRend is not null) circleBorderSpRend.Sprite = circleBorderSp;
        if (arrowBgSpRend is not null) arrowBgSpRend.Sprite = arrowBgSp;
    }

    /// <summary>Plays the tick on the first of the pooled sources that is free; with all five busy, no sound.</summary>
    public void PlayHitClip()
    {
        foreach (var source in audSource)
        {
            if (source.IsPlaying) continue;
            source.Clip = pointHitSound;
            source.Play();
            return;
        }
    }

    public void HitStart(SpriteRenderer sp)
    {
        PlayHitClip();
        sp.Sprite = pointSp[1];
    }

    public void HitEnd(SpriteRenderer sp) => sp.Sprite = pointSp[0];

    /// <summary>The way back's line when the wheel was opened directly (not as the slot's bonus): the slot has no
    /// trip to pay on its return.</summary>
    public const string PracticeExitText = "Opened on its own: COLLECT pays nothing in MoonGrove";

    /// <summary>Whether the slot sent the player here, so that its return pays the hand-off.</summary>
    private bool CameOnATrip() => World.FindWithTag("Player")?.GetComponent<Profile.UserData>() is { isWheelScene: true };

    /// <summary>Back to the slot scene, which pays what the wheel left in <see cref="Handoff.WheelScore"/>.</summary>
    public void Collectbutton() => World.LoadScene(Handoff.DefData.mainScene);
}
