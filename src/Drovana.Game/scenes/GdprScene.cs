/*
 * Builds three boards whose button clicks all go to one GDPR component. Build adds that component
 * first, because the buttons bind to its methods, then stores the question board and the two
 * boards made by Answer in its fields. The question board stays active while both answers start
 * inactive, so the question shows first.
 */
using Drovana.Engine;
using Drovana.Game.Advertising;
using Drovana.Game.Base;
using Drovana.Game.Flow;

namespace Drovana.Game.Scenes;

/// <summary>
/// The consent question "GDPR": the question board over the grove with Yes, No and the privacy policy, and the two
/// boards that thank for the answer, each leading on to the loading screen.
/// </summary>
public static class GdprScene
{
    public const string Name = SceneNames.GDPR;

    private const string YesText = "Thank you! The ads you see will suit your interests.\n\nThe grove is waiting.";
    private const string NoText = "Understood. The ads you see will not be personalised.\n\nThe grove is waiting.";

    public static void Build(World world)
    {
        var stage = new Stage(world);
        stage.Camera();
        stage.Backdrop("loading/backdrop");
        stage.Picture("Logo", "loading/logo", 440, 220, 0, 6.35f, 0.6f);

        var gdpr = world.CreateObject("GDPR").AddComponent<GDPR>();
        var canvas = stage.Canvas("GDPR Canvas");

        var main = stage.Board(canvas, "Main Panel", "privacy", 440, 500, 70);
        gdpr.mainPanel = main;
        // The label starts with empty text and is handed to the component, so the question's
        // wording is not set here.
        gdpr.mainText = stage.Text(main.Transform, "Question", "", 16, new Rect(-190, 108, 380, 230));
        stage.Button(main.Transform, "Yes", -92, 92, gdpr.onYesClick);
        stage.Button(main.Transform, "No", 92, 92, gdpr.onNoClick);
        stage.Button(main.Transform, "Privacy policy", 0, 26, gdpr.onPLClick);

        gdpr.yesPanel = Answer(stage, canvas, "Yes Panel", "thanks", YesText, gdpr);
        gdpr.noPanel = Answer(stage, canvas, "No Panel", "noted", NoText, gdpr);
    }

    /// <summary>
    /// Both answers share this layout and onCloseClick; only the object name, art and message
    /// differ.
    /// </summary>
    private static UiImage Answer(Stage stage, Transform canvas, string name, string art, string text, GDPR gdpr)
    {
        var board = stage.Board(canvas, name, art, 400, 320, 70);
        stage.Text(board.Transform, "Message", text, 18, new Rect(-170, 100, 340, 130));
        stage.Button(board.Transform, "Play", 0, 30, gdpr.onCloseClick);
        // Deactivating the board's own object hides its message and button with it.
        board.SceneObject.SetActive(false);
        return board;
    }
}
