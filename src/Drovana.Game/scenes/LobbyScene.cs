using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Flow;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Scenes;

/// <summary>
/// The lobby "Lobby": the grove's machines on a shelf at the top, five to a page over five pages, each open from
/// its level; the places after them hold machines still to come. Laid out for a 960 x 1600 GUI, scaled to fit the
/// screen.
/// </summary>
public static class LobbyScene
{
    public const string Name = SceneNames.Lobby;

    private const int Entries = 25;

    public static void Build(World world, IReadOnlyList<SlotMachine> machines)
    {
        var stage = new Stage(world);
        stage.Camera();
        stage.Backdrop("lobby/backdrop");
        stage.Picture("Captions", "lobby/captions", 480, 800, 0, 0);

        var o = world.CreateObject("Lobby");
        o.Transform.Position = SlotSceneBuilder.ProfilePosition;
        var lobby = o.AddComponent<Lobby>();
        lobby.menuSkin = Skin(world.Assets);
        lobby.userData = SlotSceneBuilder.UserDataTemplate(world, Machines.MoonGrove);
        lobby.referenceWidth = 960;
        lobby.referenceHeight = 1600;
        lobby.buttonSize = new Vector2(140, 200);
        lobby.lockTexture = world.Assets.DeclareSprite("lobby/lock", 80, 100);
        lobby.lockSize = new Vector2(70, 88);
        lobby.lockOffset = new Vector2(35, 100);
        lobby.machines = machines;

        var comingSoon = world.Assets.DeclareSprite("lobby/" + Lobby.Placeholder, 140, 200);
        lobby.slotData = new LevelInfo[Entries];
        for (int i = 0; i < Entries; i++)
            lobby.slotData[i] = i < machines.Count ? Entry(world.Assets, machines[i]) : new LevelInfo { Icon = comingSoon };
    }

    /// <summary>A machine's place: its painted icon, its scene and its level.</summary>
    internal static LevelInfo Entry(Assets assets, SlotMachine machine) => new()
    {
        Icon = assets.DeclareSprite(machine.Theme.LobbyIcon, 140, 200),
        sceneName = machine.SceneName,
        levelToUnlock = machine.LevelToUnlock,
    };

    /// <summary>The shelf as the row's box, night plates with gold letters as buttons, the arrows' own tall plates,
    /// and a dark veil under a locked machine's level.</summary>
    private static GuiSkin Skin(Assets assets)
    {
        var gold = new Color(1f, 0.84f, 0.35f);
        var skin = new GuiSkin(assets);
        skin.Box = new GuiStyle("box") { Background = assets.DeclareSprite("lobby/shelf", 730, 210) };
        skin.Button = new GuiStyle("button")
        {
            Background = assets.DeclareSprite("lobby/plate", 140, 200),
            Alignment = TextAnchor.MiddleCenter,
            FontSize = 48,
            TextColor = gold,
        };
        skin.Label = new GuiStyle("label")
        {
            Background = assets.DeclareSprite("lobby/tag", 140, 100),
            Alignment = TextAnchor.MiddleCenter,
            FontSize = 30,
            TextColor = gold,
        };
        skin.CustomStyles.Add(new GuiStyle(Lobby.BackStyle)
        {
            Background = assets.DeclareSprite("lobby/back", 170, 60),
            Alignment = TextAnchor.MiddleCenter,
            FontSize = 26,
            TextColor = gold,
        });
        skin.CustomStyles.Add(new GuiStyle(Lobby.BalanceStyle) { Alignment = TextAnchor.MiddleRight, FontSize = 36, TextColor = gold });
        skin.CustomStyles.Add(new GuiStyle(Lobby.ArrowStyle)
        {
            Background = assets.DeclareSprite("lobby/arrow", 40, 210),
            Alignment = TextAnchor.MiddleCenter,
            FontSize = 48,
            TextColor = gold,
        });
        return skin;
    }
}
