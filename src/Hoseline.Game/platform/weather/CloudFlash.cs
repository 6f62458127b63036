using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Platform.Weather;

/// <summary>
/// The clouds lit from inside: the scene's ambient light and sun brighten at once and fade back
/// over the flash. Overlapping flashes share one set of resting values, taken when the first
/// begins and put back when the last ends, so the sky never keeps a flash's brightness.
/// </summary>
internal sealed class CloudFlash
{
    private static readonly Color FlashColour = new(0.85f, 0.88f, 1f);

    private RenderSettings? _settings;
    private Color _restingAmbient;
    private Light? _sun;
    private float _restingSunIntensity;
    private float _duration;
    private float _left;
    private float _strength;

    /// <summary>Lights the clouds at <paramref name="strength"/> (0 to 1) for <paramref name="seconds"/>.</summary>
    public void Begin(RenderSettings settings, float seconds, float strength)
    {
        // A new flash is as bright as it is, or the one still fading if that is brighter now.
        var brightness = Math.Max(Math.Clamp(strength, 0f, 1f), Brightness);
        if (_settings is null)
        {
            _settings = settings;
            _restingAmbient = settings.ambientLight;
            _sun = settings.sun;
            _restingSunIntensity = _sun?.intensity ?? 0f;
        }

        _strength = brightness;
        _duration = _left = Math.Max(seconds, 1e-3f);
        Apply();
    }

    public void Tick(float seconds)
    {
        if (_settings is null)
        {
            return;
        }

        _left -= seconds;
        if (_left <= 0f)
        {
            End();
            return;
        }

        Apply();
    }

    /// <summary>Puts the ambient light and sun back as they were before the first flash.</summary>
    public void End()
    {
        if (_settings is null)
        {
            return;
        }

        _settings.ambientLight = _restingAmbient;
        if (_sun is not null)
        {
            _sun.intensity = _restingSunIntensity;
        }

        _settings = null;
        _sun = null;
    }

    private float Brightness => _settings is null ? 0f : _strength * (_left / _duration);

    private void Apply()
    {
        var brightness = Brightness;
        _settings!.ambientLight = Color.Lerp(_restingAmbient, FlashColour, brightness);
        if (_sun is not null)
        {
            _sun.intensity = _restingSunIntensity * (1f + (2f * brightness));
        }
    }
}
