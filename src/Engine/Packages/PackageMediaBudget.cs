using Tellumo.Engine.Media;

namespace Tellumo.Engine;

/// <summary>Holds what a package's pictures, sounds and films decode to, read from their headers, to the budgets of its limits.</summary>
internal static class PackageMediaBudget
{
    /// <summary>False, with the reasons in <paramref name="errors"/>, when a header is unreadable or a budget is exceeded; nothing has been decoded yet.</summary>
    public static bool Fits(IEnumerable<(string Name, byte[] Data)> files, PackageLimits limits, List<string> errors)
    {
        var before = errors.Count;
        long picturePixels = 0, videoPixels = 0, audioSamples = 0;
        foreach (var (name, data) in files)
        {
            DecodedSize? read;
            try
            {
                read = DecodedSize.Read(name, data);
            }
            catch (Exception e)
            {
                // Header readers see untrusted bytes too; whatever they throw means a bad asset.
                errors.Add($"asset '{name}' cannot be decoded: {e.Message}");
                continue;
            }

            if (read is not { } size)
            {
                continue;
            }

            if (size.Width > limits.maxPictureEdge || size.Height > limits.maxPictureEdge)
            {
                errors.Add($"asset '{name}' is {size.Width}×{size.Height} pixels, more than {limits.maxPictureEdge} a side");
            }

            picturePixels += size.PicturePixels;
            videoPixels += size.VideoPixels;
            audioSamples += size.AudioSamples;
        }

        Over(picturePixels, limits.maxPicturePixels, $"the pictures decode to {picturePixels} pixels", errors);
        Over(audioSamples, limits.maxAudioSamples, $"the sounds decode to {audioSamples} samples", errors);
        Over(videoPixels, limits.maxVideoPixels, $"the films decode to {videoPixels} pixels of frames", errors);
        return errors.Count == before;
    }

    private static void Over(long total, long budget, string decodedSize, List<string> errors)
    {
        if (total > budget)
        {
            errors.Add($"{decodedSize}, more than the {budget} allowed");
        }
    }
}
