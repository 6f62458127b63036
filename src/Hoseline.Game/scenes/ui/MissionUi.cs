using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// Every canvas and panel of the mission scene, made in the running scene and handed to the
/// mission controller's fields, in the states the scene keeps before the cutscene hands over:
/// controls, clock and panels hidden, the cutscene bars and the skip button shown. Canvases
/// stack, back to front: heads-up display, clock, controls, cutscene, pause and results,
/// settings, the parking fade, loading.
/// </summary>
public static class MissionUi
{
    public static MissionControls Build(GameManager game)
    {
        var root = new GameObject("Mission UI").transform;

        HudCanvas.Build(game, root);
        HudCanvas.BuildTimer(game, root);
        var driving = DrivingCanvas.Build(game, root);
        var onFoot = OnFootCanvas.Build(game, root);
        CutsceneCanvas.Build(game, root);

        game.loading = Overlays.Loading(root);
        // The paused mission shows dimmed behind the panel, so a change of the graphics is seen as it is made.
        var (settingsPanel, settingsClose, settingsPageCloses) = SettingsPanel.Build(root, game.buttonSound, game.bgMusic, UiPalette.Backdrop);
        game.settingsPanel = settingsPanel;
        var resume = PauseCanvas.Build(game, root, game.loading, settingsPanel);
        game.fadeIn_OutPanel = Overlays.Fade(root);

        var key = root.gameObject.AddComponent<PauseKey>();
        key.pauseButtons = [driving.Pause, onFoot.Pause];
        key.resumeButton = resume;
        key.settingsCloseButton = settingsClose;
        key.settingsPageCloseButtons = [.. settingsPageCloses];
        key.loading = game.loading;

        var actions = root.gameObject.AddComponent<ActionKeys>();
        actions.game = game;
        actions.sirenButton = driving.Siren;
        actions.takeHoseButton = onFoot.TakeHose;
        actions.waterButton = onFoot.Water;
        actions.onScreenControls = root.gameObject.GetComponentsInChildren<Selectable>(includeInactive: true);

        root.gameObject.AddComponent<PlayPadButtons>();
        var pads = root.gameObject.AddComponent<TouchPads>();
        pads.pads = [driving.Left, driving.Right, driving.Accelerate, driving.Brake, driving.Grip, onFoot.WalkForward, onFoot.WalkBack, onFoot.WalkLeft, onFoot.WalkRight, onFoot.LookLeft, onFoot.LookRight, onFoot.LookUp, onFoot.LookDown];
        pads.looks = [.. driving.PadGroups, .. OnFootCanvas.AddPadGroups(onFoot)];

        return new MissionControls
        {
            LeftArrow = driving.Left,
            RightArrow = driving.Right,
            AccelerateArrow = driving.Accelerate,
            BrakeArrow = driving.Brake,
            SteeringWheel = driving.Wheel,
            WalkForward = onFoot.WalkForward,
            WalkBack = onFoot.WalkBack,
            WalkLeft = onFoot.WalkLeft,
            WalkRight = onFoot.WalkRight,
            LookLeft = onFoot.LookLeft,
            LookRight = onFoot.LookRight,
            LookUp = onFoot.LookUp,
            LookDown = onFoot.LookDown,
            TakeHose = onFoot.TakeHose,
        };
    }
}
