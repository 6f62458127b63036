using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.Scenes.Ui;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>
/// The level panel: eight level entries in two rows, one list for both modes, with a back button
/// (Esc) and a settings button. Each entry is a button whose child 0 is the site's picture and
/// name, then the play mark shown while the level is open and the lock shown while it is locked, at
/// the indexes of <see cref="LevelEntryChildren"/>. Built inactive; the mode choice or the garage shows it.
/// </summary>
internal static class LevelPanel
{
    public const int Entries = 8;

    private static readonly Vector2 EntrySize = new(270f, 236f);
    private static readonly Vector2 PictureSize = new(246f, 160f);

    public static LevelSelection Build(Transform root)
    {
        var canvas = UiKit.Canvas("Level Selection", root, sortingOrder: 3, active: false);
        UiKit.Backdrop(canvas, UiPalette.Page);
        var selection = canvas.AddComponent<LevelSelection>();
        var view = canvas.AddComponent<LevelModeView>();
        // The title and the entries keep clear of the banners the garage left at the top and bottom
        // middle; they stand at the middle, so a taller window than 16:9 frames them evenly.
        view.title = UiKit.Label("Title", canvas.transform, UiKit.Middle, new Vector2(0f, -262f), new Vector2(700f, 60f), LevelModeView.CareerTitle, 44f, style: FontStyle.Bold);
        UiKit.Label("Hint", canvas.transform, UiKit.Middle, new Vector2(0f, -225f), new Vector2(700f, 30f), "Pick a mission. Finish it to open the next one.", UiKit.SmallSize, color: UiPalette.SoftInk);
        UiKit.TextButton("Back Button", canvas.transform, UiKit.TopLeft, new Vector2(20f, 24f), new Vector2(150f, 60f), "Back", UiPalette.Neutral, selection.BackButton).isCancel = true;
        UiKit.TextButton("Settings Button", canvas.transform, UiKit.TopRight, new Vector2(-20f, 24f), new Vector2(170f, 60f), "Settings", UiPalette.Action, selection.SettingsBtn);

        for (var i = 0; i < Entries; i++)
        {
            var number = i + 1;
            var offset = new Vector2(((i % 4) - 1.5f) * 292f, -86f + ((i / 4) * 250f));
            var entry = PictureButton.Plain($"Level {number}", canvas.transform, UiKit.Middle, offset, EntrySize, UiPalette.Inset, () => selection.LoadLevel(number));
            var site = UiKit.Filling("Site", entry.transform).transform;
            view.pictures.Add(Sketch.Picture("Picture", site, UiKit.TopCentre, new Vector2(0f, 12f), PictureSize, 10f));
            view.captions.Add(UiKit.Label("Caption", site, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(EntrySize.X - 16f, 44f), string.Empty, UiKit.LabelSize, style: FontStyle.Bold));

            var open = UiKit.Filling("Open", entry.transform, active: false).transform;
            var badge = UiKit.Panel("Play Mark", open, UiKit.TopCentre, new Vector2(0f, 62f), new Vector2(68f, 68f), UiPalette.Go);
            badge.cornerRadius = 34f;
            badge.raycastTarget = false;
            UiKit.Icon("Icon", badge.transform, UiKit.Middle, new Vector2(3f, 0f), new Vector2(36f, 36f), "play");

            var locked = UiKit.Filling("Lock", entry.transform);
            var veil = locked.AddComponent<Image>();
            UiKit.Round(veil, Color.FromBytes(0, 0, 0, 150), 18f);
            veil.raycastTarget = false;
            UiKit.Icon("Icon", locked.transform, UiKit.TopCentre, new Vector2(0f, 56f), new Vector2(76f, 76f), "lock", UiPalette.SoftInk);

            selection.levels.Add(entry.gameObject);
            view.entries.Add(entry.gameObject);
        }

        view.careerSites = [.. CityLayout.CareerSites.Select(s => s.Name)];
        view.terroristSites = [.. CityLayout.TerroristSites.Select(s => s.Name)];
        return selection;
    }
}
