/*
 * Makes the round trip from CoralCove into each mini-game and back. The test prepares a stored
 * profile before the scene loads, enters the game through the bonus rotation or, for a game
 * outside it, through the double bet, then leaves by that game's own exit and checks which scene
 * and machine come up. The way back depends on the static DefData.mainScene, so the class shares
 * the HandOffHolders collection and Dispose resets it.
 */
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Handoff;
using Drovana.Game.Minigames.Cards;
using Drovana.Game.Minigames.Dice;
using Drovana.Game.Minigames.Memory;
using Drovana.Game.Minigames.Wheel;
using Drovana.Game.Profile;
using Drovana.Game.Scenes;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;
using Drovana.Game.Tests.Flow;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.Scenes;

/// <summary>Every mini-game left from "CoralCove" leads back to it, not to MoonGrove.</summary>
[Collection(nameof(HandOffHolders))]
public sealed class CoralCoveTripTests : IDisposable
{
    /// <summary>A CoralCove scene makes itself the scene the mini-games return to; the next test starts from MoonGrove.</summary>
    public void Dispose() => DefData.mainScene = Machines.MoonGrove.SceneName;

    /// <summary>The way out each mini-game offers a player who has seen enough.</summary>
    private static void Leave(World world, string scene)
    {
        // The scene must already be open, since each exit is called on a component found in it. A
        // mini-game added to the theory needs a case here or it throws.
        switch (scene)
        {
            case FortuneWheelScene.Name: world.FindComponent<SpinWheel>()!.Collectbutton(); break;
            case MemoryGameScene.Name: world.FindComponent<LoadLevelButton>()!.Back(); break;
            case DiceScene.Name: world.FindComponent<AppDemo>()!.Back(); break;
            case HorseRaceScene.Name: world.FindComponent<Minigames.HorseRace.Game>()!.Back(); break;
            case BlackjackScene.Name: world.FindComponent<CardGame>()!.Back(); break;
            default: throw new ArgumentException(scene);
        }
    }

    [Theory]
    [InlineData(FortuneWheelScene.Name)]
    [InlineData(MemoryGameScene.Name)]
    [InlineData(DiceScene.Name)]
    [InlineData(HorseRaceScene.Name)]
    [InlineData(BlackjackScene.Name)]
    public void A_mini_game_left_from_CoralCove_returns_to_CoralCove(string game)
    {
        // Null means the game is not in the bonus rotation.
        var bonus = BonusGames.Lineup.Games.FirstOrDefault(g => g.Trip?.Scene == game);
        // A returning player's profile, whose next bonus game is this one.
        using var scene = new SlotScene(frameTime: 0.05f, scene: SceneNames.CoralCove, beforeLoad: s =>
        {
            // The profile is written before the scene loads. The rotation is stored one short of
            // the wanted game, so position 3 is written as 2.
            ProfileKeys.Coins.Write(s, 5000);
            // The rotation's position is the machine's own.
            if (bonus is not null)
                s.SetInt(MachineProgress.KeyName(SceneNames.CoralCove, ProfileKeys.BonusGame), BonusGames.Lineup.PositionOf(bonus) - 1);
        });
        var slots = scene.Slots;
        if (bonus is null)
        {
            // A payout of 50 and the flag stand in for a winning spin.
            slots.totalPayout = 50;
            scene.Profile.winDoubleBet = true;
            slots.Double();
        }
        else
        {
            // The state is set by hand, so no spin has to land the bonus.
            slots.tempBonusState = 3;
            slots.CallBonus();
        }
        var steps = new Steps(scene.Host);
        steps.Until("the mini-game's scene opens", () => scene.World.ActiveScene == game, 400);
        scene.Host.Step(2);
        Leave(scene.World, game);
        // Waiting for any other scene, not for CoralCove, lets a wrong destination fail at the
        // assertion below with its name.
        steps.Until("a scene loads after the mini-game", () => scene.World.ActiveScene != game, 20);
        scene.Host.Step(2);

        Assert.Equal(SceneNames.CoralCove, scene.World.ActiveScene);
        Assert.Same(Machines.CoralCove, scene.World.FindComponent<VantorSlots>()!.machine);
        Assert.False(scene.World.FindComponent<VantorSlots>()!.userData!.inBonusGame);
        Assert.Equal(0, scene.World.FaultCount);
    }
}
