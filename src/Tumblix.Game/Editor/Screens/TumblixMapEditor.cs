/*
 * Runs the map editor from opening a map to leaving it. Awake creates the map, saver, camera and
 * tools in dependent order, Start begins play-time recording and picks the first tool, and Update
 * turns keys into tool changes. EnterPlayMode swaps the workbench for a TestPlay and back. Leaving
 * the scene or quitting with unsaved changes goes through AskBeforeLeaving, which can save by
 * BuildMap first.
 */
using Tumblix.Engine.Input;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Editor.Screens.Canvas;
using Tumblix.Game.Editor.Screens.Panels;
using Tumblix.Game.Levels;

namespace Tumblix.Game.Editor.Screens;

/// <summary>The map editor's scene: a new map, or the selected one if <see cref="PreGame.editMap"/> says so.</summary>
public sealed partial class TumblixMapEditor : GameComponent
{
    /// <summary>Keys go by position, and the one marked Z lies at Y on a German keyboard.</summary>
    private static readonly Key[][] SlotKeys = [[Key.T], [Key.Z, Key.Y], [Key.U]];

    /// <summary>
    /// Being non-null is what play mode means, so there is no separate flag to keep in step.
    /// </summary>
    private TestPlay? testPlay;
    /// <summary>
    /// The latest question about unsaved changes, kept so that a new one can replace it.
    /// </summary>
    private Dialog? question;

    public MapGenerator Map { get; private set; } = null!;

    public PieceTools Tools { get; private set; } = null!;

    public MapSaver Saver { get; private set; } = null!;

    public RandomMapName RandomName { get; private set; } = null!;

    public EditorCamera Camera { get; private set; } = null!;

    public bool inPlayMode => testPlay is not null;

    /// <summary>False in test play, behind a panel and while the scene fades out.</summary>
    private bool interactionEnabled => !inPlayMode && Stage.Focus.Scope == workbench;

    /// <summary>Test play runs on a copy of the map, so nothing that happens in it needs undoing.</summary>
    public void EnterPlayMode(bool enter)
    {
        Tools.LetGo();
        // Calling this with false outside test play is harmless to the mode: there is nothing to
        // remove, and Add gets null. AllowsQuit relies on that.
        testPlay?.Remove();
        testPlay = enter ? new TestPlay(Map, Camera.Center, stop: () => EnterPlayMode(false)) : null;
        workbench.Visible = !enter;
        Add(testPlay);
    }

    /// <summary>Saves the map, and tells the player how that went.</summary>
    public bool BuildMap()
    {
        // On failure the out value is a text key. SaveAndLeave uses the returned bool to decide
        // whether to go on leaving.
        if (!Saver.BuildMap(out string failure))
        {
            ShowNotice(I18n["editor-not-saved"], I18n[failure], Icon.Warning);
            return false;
        }

        App.Toasts.Show(I18n["editor-saved", MapSaver.CleanTitle(Saver.Name)]);
        return true;
    }

    protected override void Awake()
    {
        PreGame.mapEditor = true;
        // Raises a negative selection to the first orb: -1 becomes 0, while 3 stays 3.
        PreGame.selectedOrb = Math.Max(0, PreGame.selectedOrb);
        Map = new(Device.Random, Debug);
        // OpenMap runs while the arguments are evaluated and fills Map, so Map must already exist.
        Saver = new(Map, OpenMap(), Device, Prefs, App.MapLibrary, App.UniversalCalculator, AnalyticsManager, Debug);
        RandomName = new(Map, Saver, App.DatabaseCaller, I18n.Culture);
        // Comes after OpenMap has loaded the map or made its ground, so that a freshly opened map
        // does not count as changed.
        Map.MarkSaved();
        Camera = new(Map);
        Tools = new(Map, App.PieceSlots, Debug);
        Tools.Placed += () => AudioManager.Play(AudioManager.s_blockPlace);
        Tools.Deleted += () => AudioManager.Play(AudioManager.s_blockDelete);
        Tools.Refused += () => App.Toasts.ShowFailure(I18n["editor-full"]);
    }

    protected override void Start()
    {
        App.ManagePlayerLevel.StartRecordingPlayTime();
        Tools.SwitchMode(Mode.INSPECT);
        AnalyticsManager.Event_userVisitedScreen();
        if (!PreGame.editMap)
        {
            RandomName.SetMapNameToRandomWord(isAskedFor: false);
        }
    }

    protected override void Update()
    {
        // Keeps keys meant for the orb or for a panel's text field from switching tools.
        if (!interactionEnabled)
        {
            return;
        }

        if (Input.WasPressed(Key.I))
        {
            Tools.SwitchMode(Mode.INSPECT);
        }

        if (Input.WasPressed(Key.O))
        {
            Tools.SwitchMode(Mode.DELETE);
        }

        // Counts down so that the lowest slot wins when several keys go down in one frame: with
        // slots 0 and 2, slot 2 is selected first and slot 0 last.
        for (int slot = SlotKeys.Length - 1; slot >= 0; slot--)
        {
            if (SlotKeys[slot].Any(key => Input.WasPressed(key)))
            {
                Tools.SelectSlot(slot);
            }
        }
    }

    /// <summary>
    /// Refuses to quit while changes are unsaved and asks instead; the dialog then calls Stage.Quit
    /// if the player discards them or saves successfully.
    /// </summary>
    protected override bool AllowsQuit()
    {
        if (Map.HasUnsavedChanges)
        {
            // Ends test play first, so the question appears over the workbench.
            EnterPlayMode(false);
            AskBeforeLeaving(Stage.Quit);
        }

        return !Map.HasUnsavedChanges;
    }

    protected override void OnDestroy()
    {
        // Toasts and PreGame are shared beyond this scene, so what the editor set on them is reset
        // here.
        App.Toasts.Clearance = 0;
        App.ManagePlayerLevel.StopRecordingPlayTime();
        PreGame.mapEditor = false;
    }

    /// <returns>Null for a new map, and for one from an XML file: a save is JSON, which must not take that name.</returns>
    private SavedMap? OpenMap()
    {
        // If the selected map yields no content, this falls through and starts a new one with
        // regenerated ground.
        if (PreGame.editMap && MapFile.LoadSelected(PreGame, Debug) is { } content)
        {
            Map.Load(content, PreGame.customMapBackground, PreGame.customMapWidth);
            Map.SuggestName(PreGame.customMapTitle);
            return MapFile.IsXml(PreGame.customMapPath)
                ? null
                : new(PreGame.customMapPath, PreGame.localCustomMapId, PreGame.customMapCreated, PreGame.customMapTitle);
        }

        Map.RegenerateGround();
        // Start asks for a random name just when editMap is false, so after a failed load it does
        // not replace this suggestion.
        Map.SuggestName(Prefs.Get(MapSaver.LastNameKey, ""));
        return null;
    }

    private void Leave()
    {
        if (Map.HasUnsavedChanges)
        {
            AskBeforeLeaving(() => LoadSceneFading(SceneNames.CustomMaps));
        }
        else
        {
            LoadSceneFading(SceneNames.CustomMaps);
        }
    }

    private void AskBeforeLeaving(Action leave)
    {
        // Repeated attempts to leave replace the question and do not stack up.
        question?.Remove();
        var dialog = question = AskFirst(I18n["editor-unsaved"], I18n["editor-unsaved_d"], I18n["editor-discard"], leave);
        dialog.Actions.Add(new Button(I18n["save"], Icon.FloppyDisk, SaveAndLeave, ButtonKind.Primary));

        void SaveAndLeave()
        {
            // The question closes before saving, so a failure notice does not share the screen
            // with it. After a failed save leave is not called, and the player stays in the
            // editor.
            dialog.Remove();
            if (BuildMap())
            {
                leave();
            }
        }
    }

    private void Open(EditorPanel panel) => Scenes.Show(panel);
}
