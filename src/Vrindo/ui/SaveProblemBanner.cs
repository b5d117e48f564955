using Vrindo.Engine.Core;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Screens;

/// <summary>
/// Tells the player when nothing they do is being kept, and why. While it shows, the game tries to save
/// every few seconds even without a tap; it hides as soon as a save succeeds.
/// </summary>
public sealed class SaveProblemBanner : Component
{
    /// <summary>Seconds between two tries while saving fails.</summary>
    public const float RetrySeconds = 5;

    private readonly Node panel;
    private readonly LocalizedLabel reason;
    private SaveProblem shown;
    private float sinceTry;

    public SaveProblemBanner(Node panel, LocalizedLabel reason)
    {
        this.panel = panel;
        this.reason = reason;
    }

    /// <summary>What the banner says now; None when it is hidden.</summary>
    public SaveProblem Shown => shown;

    protected override void Start() => Show(SaveSystem.Problem);

    protected override void Update(float dt)
    {
        var problem = SaveSystem.Problem;
        if (problem != SaveProblem.None)
        {
            sinceTry += dt;
            if (sinceTry >= RetrySeconds)
            {
                sinceTry = 0;
                GameData.Save();
                problem = SaveSystem.Problem;
            }
        }
        else sinceTry = 0;
        if (problem != shown) Show(problem);
    }

    private void Show(SaveProblem problem)
    {
        shown = problem;
        panel.SetActive(problem != SaveProblem.None);
        if (problem != SaveProblem.None) reason.Key = KeyOf(problem);
    }

    public static string KeyOf(SaveProblem problem) => problem switch
    {
        SaveProblem.ReadOnly => "save_problem_read_only",
        SaveProblem.NoFolder => "save_problem_no_folder",
        SaveProblem.DiskFull => "save_problem_disk_full",
        SaveProblem.FileLocked => "save_problem_file_locked",
        _ => "save_problem_other",
    };
}
