using Engine.Assets;
using Engine.Graphics;

namespace Engine.Scenes;

/// <summary>
/// A scene's asset loads running on the store's workers, one job per load and per picture, so that pictures decode
/// side by side and a loading bar can show how many are done.
/// </summary>
public sealed class ScenePreparation
{
    private readonly BackgroundJob[] jobs;

    private ScenePreparation(BackgroundJob[] jobs)
    {
        this.jobs = jobs;
    }

    /// <summary>How many jobs the preparation has.</summary>
    public int Total => jobs.Length;

    /// <summary>How many jobs have finished.</summary>
    public int Finished
    {
        get
        {
            int finished = 0;
            foreach (BackgroundJob job in jobs)
            {
                finished += job.IsDone ? 1 : 0;
            }

            return finished;
        }
    }

    /// <summary>Queues the loads of <paramref name="scene"/> on the workers of <paramref name="store"/>.</summary>
    public static ScenePreparation Start(AssetStore store, SceneDefinition scene)
    {
        List<BackgroundJob> jobs = new();
        foreach (Action<AssetStore> load in scene.Preparation)
        {
            jobs.Add(BackgroundJob.Start(store.Workers, () => load(store)));
        }

        foreach (string folder in scene.PictureFolders)
        {
            foreach (string picture in store.ListFiles($"sprites/{folder}", ".png"))
            {
                string name = $"{folder}/{picture}";
                jobs.Add(BackgroundJob.Start(store.Workers, () => store.Load<Texture>(name)));
            }
        }

        return new ScenePreparation(jobs.ToArray());
    }

    /// <summary>Blocks until every job is done, running those no worker has started yet on this thread.</summary>
    public void Wait()
    {
        foreach (BackgroundJob job in jobs)
        {
            job.Wait();
        }
    }
}
