/*
 * Covers Utility helpers for directories, trajectories, scene layers, random numbers, the screen,
 * the clipboard and tasks. Each test gets its own TestHost, whose runtime supplies the screen and
 * clipboard that the helpers work on. Some tests pin behaviour that a helper's name does not
 * suggest, so read the assertions before changing the helper.
 */
using System.Numerics;
using Engine;
using QVKit.Utils;
using Testing;

namespace Tintora.Tests.Kit.Utils;

public sealed class SceneHelperTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Recreating_a_directory_leaves_it_and_its_files_as_they_were()
    {
        var directory = Path.Combine(Path.GetTempPath(), "tintora-recreate-" + Guid.NewGuid().ToString("N"));
        var missing = directory + "-missing";
        Directory.CreateDirectory(directory);
        var file = Path.Combine(directory, "kept.txt");
        File.WriteAllText(file, "kept");
        try
        {
            // Despite its name, the helper neither empties an existing directory nor creates an
            // absent one.
            Utility.RecreateDirectory(directory);
            Utility.RecreateDirectory(missing);

            Assert.Equal("kept", File.ReadAllText(file));
            Assert.False(Directory.Exists(missing));
        }
        finally
        {
            Directory.Delete(directory, true);
        }
    }

    [Fact]
    public void The_trajectory_has_21_points_from_the_spawn_point_to_exactly_the_end_point()
    {
        var spawn = new Vector3(0.1f, 0.2f, 0.3f);
        var end = new Vector3(7.7f, -3.3f, 1.9f);

        var points = Utility.CalculateTrajectoryPoints(spawn, new Vector3(1, 5, 0), end, new Vector3(6, 5, 0));

        // 21 points mean 20 equal steps with both ends included, so index 10 is the midpoint, t =
        // 0.5.
        Assert.Equal(21, points.Count);
        Assert.Equal(spawn, points[0]);
        // The comparison is exact, so rounding in the curve formula must not shift the last point.
        Assert.Equal(end, points[^1]);
        // The end point comes third and its control point fourth: swapped, the midpoint would be (2, 2, 0).
        var mid = Utility.CalculateTrajectoryPoints(Vector3.Zero, new Vector3(0, 4, 0), new Vector3(4, 0, 0), new Vector3(4, 4, 0))[10];
        // At t = 0.5 a cubic curve weighs its points 1, 3, 3, 1 over 8: x = (3*4 + 4) / 8 = 2 and
        // y = (3*4 + 3*4) / 8 = 3.
        Assert.Equal(new Vector3(2, 3, 0), mid);
    }

    [Fact]
    public void Layers_are_set_on_every_object_of_the_tree_root_first()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", parent: root.Transform);
        var grandchild = new SceneObject("grandchild", parent: child.Transform);
        // The inactive child checks that the walk does not skip inactive objects or what hangs
        // below them.
        child.SetActive(false);

        Utility.SetLayerRecursively(root, 7);
        // A null root is accepted and does nothing.
        Utility.SetLayerRecursively(null, 3);

        Assert.Equal([7, 7, 7], new[] { root.Layer, child.Layer, grandchild.Layer });
    }

    [Fact]
    public void Random_values_leave_out_the_excluded_numbers()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            // The upper bound 5 is exclusive, so 0, 2 and 4 remain after the exclusions. With 200
            // draws, missing one of them is very unlikely.
            seen.Add(Utility.GetRandomValueExceptArray(0, 5, [1, 3]));
        }

        Assert.Equal([0, 2, 4], seen.Order());
        Assert.Equal(2, Utility.GetRandomValueExceptArray(2, 3, []));
        // The helper throws when the exclusions use up the whole range, and also when the minimum
        // lies above the maximum.
        Assert.Throws<ArgumentOutOfRangeException>(() => Utility.GetRandomValueExceptArray(0, 2, [0, 1]));
        Assert.Throws<ArgumentOutOfRangeException>(() => Utility.GetRandomValueExceptArray(3, 1, []));
    }

    [Fact]
    public void Device_flags_follow_the_screen_once_initialised()
    {
        _host.Runtime.Screen.Resize(1125, 2436);

        Utility.Initialize();

        Assert.True(Utility.IsIphoneX);
        Assert.True(Utility.IsOldIphone);
        // The ratio is height over width, about 2.17 here.
        Assert.Equal(2436f / 1125f, Utility.DeviceAspectRatio());
        _host.Runtime.Screen.Resize(540, 960);
        // Initialize is called again after the resize so that the flags match the new screen.
        Utility.Initialize();
        Assert.False(Utility.IsIphoneX);
    }

    [Fact]
    public void Copied_text_lands_on_the_clipboard()
    {
        Utility.CopyToClipboard("ABC-123");

        Assert.Equal("ABC-123", _host.Runtime.Application.Clipboard.GetText());
    }

    [Fact]
    public void Only_a_task_that_ran_to_completion_is_successful()
    {
        Assert.True(Utility.IsCompletedSuccessfully(Task.CompletedTask));
        Assert.False(Utility.IsCompletedSuccessfully(Task.FromCanceled(new CancellationToken(true))));
        Assert.False(Utility.IsCompletedSuccessfully(Task.FromException(new IOException())));
        // The source is not completed, so its task is still pending, which counts as unsuccessful
        // just like canceled and faulted.
        Assert.False(Utility.IsCompletedSuccessfully(new TaskCompletionSource().Task));
    }
}
