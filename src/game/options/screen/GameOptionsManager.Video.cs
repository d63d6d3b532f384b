namespace HALDENGameOptions;

// The one preview player that the menus share. Clips are drawn by code, on unscaled time, so they run while paused. The
// player stands on an object of its own in the scene: the options page that holds the manager starts hidden, and is
// hidden whenever another page plays its previews, so a player under it would draw nothing.
public sealed partial class GameOptionsManager
{
    private static VideoPlayer? _videoPlayer;
    private static RawImage? _videoTarget;

    public static void PlayVideo(VideoClip? clip, RawImage? widget, bool loop = true)
    {
        if (clip == null || widget == null)
        {
            Log.Error("[GameOptionsManager] PlayVideo needs both a clip and a target image.");
            return;
        }

        StopVideo();
        if (_videoPlayer == null)
        {
            _videoPlayer = new SceneObject("GameOptions_VideoPlayer").Add(new VideoPlayer { PlaysOnEnable = false });
        }

        _videoTarget = widget;
        _videoPlayer.Clip = clip;
        widget.Texture = _videoPlayer.Texture;
        _videoPlayer.Play();
    }

    public static void StopVideo()
    {
        if (_videoPlayer != null)
        {
            _videoPlayer.Stop();
            _videoPlayer.Clip = null;
        }

        if (_videoTarget != null)
        {
            _videoTarget.Texture = null;
        }

        _videoTarget = null;
    }
}
