/*
 * Connects the editor's buttons to the builder, which holds the draft, and shows the result.
 * Actions that replace the draft first pass through UnlessChangesAreLost and end in ShowLevel,
 * which brings the board, the panel and the status line up to date. Playing loads the game's scene
 * once the builder has prepared the draft.
 */
using Tidymart.Game.Flow;
using Tidymart.Game.Tools.Editor.Drafts;

namespace Tidymart.Game.Tools.Editor;

/// <summary>The level editor of both game modes: a toolbar, the board, a side panel and the shelves to add.</summary>
public sealed partial class LevelEditor(BaseLevelBuilder builder) : Canvas(Layers.Backdrop)
{
    /// <summary>Belts and rails run as far as the camera sees, so it must see further than any level does.</summary>
    private const float CameraHalfHeight = 32;

    /// <summary>Makes a game that has not yet taken its first step start in the editor.</summary>
    public static void OpenAtLaunch(BaseLevelBuilder builder) => GameScenes.DefineForDesigner(builder);

    protected override void OnCreate()
    {
        (Time.Scale, Camera.HalfHeight) = (1, CameraHalfHeight);
        // A builder that already has a level keeps its draft, so edits are not overwritten by the
        // file when the editor is created again.
        if (builder.LoadedIndex is not null)
        {
            return;
        }

        if (builder.Exists(builder.LevelIndex))
        {
            builder.LoadLevel();
        }
        else
        {
            builder.NewLevel();
        }
    }

    protected override void OnStart() => ShowLevel();

    private void OnNew() => UnlessChangesAreLost(() =>
    {
        builder.NewLevel();
        ShowLevel();
    });

    private void OnLoad() => UnlessChangesAreLost(() =>
    {
        builder.LoadLevel();
        ShowLevel();
    });

    private void OnSave()
    {
        if (builder.WouldReplaceAnother)
        {
            Ask(Phrase.Of("Level {index} already exists.", ("index", builder.LevelIndex)), "Replace", Save);
        }
        else
        {
            Save();
        }
    }

    private void Save()
    {
        builder.SaveLevel();
        ShowStatus();
        // Without a custom list, saving can swap the draft's goods for the whole catalogue, and
        // the panel has to show the new ones.
        if (builder is LevelBuilder { CustomItem: false })
        {
            m_SidePanel.Refresh();
        }
    }

    private void OnPlay()
    {
        // When the draft cannot be prepared, the scene stays and the status line is shown instead.
        if (builder.Prepare())
        {
            Scenes.Load(SceneId.InGame).Forget();
        }
        else
        {
            ShowStatus();
        }
    }

    private void OnCleanUp() => UnlessChangesAreLost(() =>
    {
        builder.CleanUp();
        ShowLevel();
    });

    private void OnResaveAll() => UnlessChangesAreLost(() => ResaveAllAsync().Forget());

    private async Task ResaveAllAsync()
    {
        (Interactable, m_Status.Text) = (false, "Saving every level...");
        // Input stays off until every level is done, so the draft cannot be edited halfway
        // through.
        await builder.RefreshAllLevel(Wait);
        Interactable = true;
        ShowLevel();
    }

    /// <summary>
    /// Runs the action at once if nothing is unsaved, otherwise only after the designer agrees to
    /// discard. Callers therefore put the redraw inside the action too.
    /// </summary>
    private void UnlessChangesAreLost(Action action)
    {
        if (builder.HasUnsavedChanges)
        {
            Ask("This level has changes that are not saved.", "Discard", action);
        }
        else
        {
            action();
        }
    }

    private void ShowLevel()
    {
        m_Board.ShowLevel();
        m_SidePanel.Refresh();
        ShowStatus();
    }

    private void ShowStatus()
    {
        m_Status.Text = builder.Status.Text;
        m_StatusPlate.Recolour(builder.Status.IsProblem ? Theme.Red : Theme.Cocoa);
        m_Status.Punch(0.05f, 0.25f, swings: 1);
    }
}
