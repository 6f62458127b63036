using System.Globalization;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.State;

namespace Hoseline.Game.Scenes.Menu;

/// <summary>
/// The level panel serves both modes with one list of entries. Each time the panel shows, this
/// puts up the mode's title and only as many entries as the mode has levels, each with the
/// picture and name of its level's site. It leaves the entries' buttons and their open and
/// lock marks to the level selection.
/// </summary>
public sealed class LevelModeView : Behaviour
{
    public const string CareerTitle = "Career Mode";
    public const string TerroristTitle = "Terrorist Attack";

    public Text title = null!;

    public List<GameObject> entries = [];

    public List<Text> captions = [];

    public List<ShapeGraphic> pictures = [];

    public List<string> careerSites = [];

    public List<string> terroristSites = [];

    protected override void OnEnable()
    {
        var career = Prefs.GetInt(SaveKeys.SelectedMode, GameMode.Career) == GameMode.Career;
        title.text = career ? CareerTitle : TerroristTitle;
        var sites = career ? careerSites : terroristSites;
        for (var i = 0; i < entries.Count; i++)
        {
            var shown = i < sites.Count;
            entries[i].SetActive(shown);
            if (shown)
            {
                captions[i].text = string.Create(CultureInfo.InvariantCulture, $"{i + 1}. {sites[i]}");
                SitePictures.Draw(pictures[i], sites[i]);
            }
        }
    }
}
