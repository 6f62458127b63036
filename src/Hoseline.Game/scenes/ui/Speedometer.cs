using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Vehicle;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>The truck's speed in whole km/h on the driving canvas, forward or back, written only when it changes.</summary>
public sealed class Speedometer : Behaviour
{
    public Text readout = null!;

    private int _shown = -1;

    /// <summary>The readout for a speed in m/s: whole km/h, no sign, as a dial would show it.</summary>
    public static string Reading(float metresPerSecond) => $"{KilometresPerHour(metresPerSecond)} km/h";

    private static int KilometresPerHour(float metresPerSecond) => (int)MathF.Round(MathF.Abs(metresPerSecond) * 3.6f);

    protected override void Update()
    {
        var controller = GameManager.Instance is { } game && game.truck.Exists() ? game.truck.GetComponent<VehicleController>() : null;
        var speed = controller.Exists() ? controller.speed : 0f;
        var kilometresPerHour = KilometresPerHour(speed);
        if (kilometresPerHour != _shown)
        {
            _shown = kilometresPerHour;
            readout.text = Reading(speed);
        }
    }
}
