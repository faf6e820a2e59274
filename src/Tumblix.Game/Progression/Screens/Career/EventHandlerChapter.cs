/*
 * Builds the chapter screen from the selection held in PreGame and starts the level that the
 * player picks. Awake settles the expedition and the chapter, which Build and Play then read, so
 * it has to run before them. Build fetches the statistics, turns their level records into cards
 * and hands the same statistics to ShowSkillLevelChapter, whose reset calls Rebuild so that they
 * are fetched afresh. A click on a card ends in Play, which stores the choice and loads the level
 * scene.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Core.Screens;
using Tumblix.Game.Levels;

namespace Tumblix.Game.Progression.Screens.Career;

/// <summary>The chapter screen: six levels to choose from, and the chapter's figures.</summary>
public sealed class EventHandlerChapter : GameComponent
{
    /// <summary>
    /// Kept in a field because Play first puts it on the screen and then drives that same bar.
    /// </summary>
    private readonly LoadingProgressBar loadingProgressBar = new();
    private int expedition;
    private int chapter;

    protected override void Awake()
    {
        LocalLog.LogSceneLoad();
        // Comes first because the expedition decides how many chapters the clamp below allows:
        // with six of them, a stored 7 becomes 5 and a stored -1 becomes 0.
        expedition = PreGame.GetExpeditionIndex();

        // A level that nobody recorded a way back from also ends here, perhaps before any chapter was chosen.
        chapter = Math.Clamp(PreGame.s_selectedChapter, 0, Halvex.chaptersInExpedition[expedition] - 1);
        PreGame.navigationStackItem = Scenes.ActiveIndex;
    }

    protected override void Start() => AudioManager.PlaySceneTheme(AudioManager.SceneTheme.LevelSelect);

    protected override Widget Build()
    {
        var stats = App.UniversalCalculator.GetChapterStatistics(PreGame.selectedOrb, expedition, chapter);
        int background = Halvex.GetBackgroundIndexForExpedition(expedition);
        var color = Scenery.Of(background).Edge;
        List<TumblixLevel> levels = [.. stats.Levels.Select((record, level) => new TumblixLevel(
            I18n,
            level,
            TumblixMap.Career(expedition, chapter, level),
            record,
            App.CareerUnlocks.OfLevel(expedition, chapter, level),
            () => Play(level))
        {
            Tint = color,
        })];
        // The first new level wins; failing that, the last open one that is not beyond the level
        // selected before; failing that, the first card, so there must be at least one record.
        // With nothing new, levels 0 to 2 open and 3 selected before, level 2 is suggested.
        var suggested = levels.Find(level => level.Access.IsNew)
            ?? levels.LastOrDefault(level => level.Access.IsOpen && level.level <= PreGame.s_selectedLVL) ?? levels[0];
        suggested.IsMainAction = true;

        return new Page($"{I18n["chapter"]} {chapter + 1}  ·  {I18n.ChapterName(expedition, chapter)}", LoadBack, background)
        {
            Header =
            {
                new Column(Space.XS, Align.Center)
                {
                    new Row(Space.M)
                    {
                        // The career shows the expedition's progress, so this one must not seem to be that.
                        new Label(I18n["total-progress"], Styles.Section).Grows(),
                        new Label(stats.progress.ToString("P2", I18n.Culture), Styles.Strong.In(color)),
                    },
                    new ProgressBar(() => stats.progress, color),
                }.Wide(240),
            },
            Body =
            {
                new Grid(columns: 3, Space.M) { levels }.With(grid => grid.FillsHeight = true).Grows(),
                new ShowSkillLevelChapter(expedition, chapter, stats, wasReset: Rebuild),
            },
        };
    }

    private void Play(int level)
    {
        PreGame.SelectCareerLevel(expedition, chapter, level);
        AudioManager.StopSceneTheme(AudioManager.SceneTheme.LevelSelect);
        // The bar is shown and set going before the load is requested, so that it can be seen
        // while the asynchronous load runs.
        Scenes.Show(new Stack { loadingProgressBar.Aligned(y: Align.End).Margined(Insets.Of(Space.XL, Space.M)) });
        loadingProgressBar.FakeProgress();
        Scenes.LoadAsync(SceneNames.Level);
    }

    private void LoadBack() => Scenes.Load(SceneNames.Career);
}
