using SDL;

namespace Tollywick.Desktop;

/// <summary>
/// What the desktop itself does on a key or a dropped file: full screen, the desk strip, and moving the saved
/// game out and in. These never reach the game: they are the window's, not the game's.
/// </summary>
public sealed class DesktopCommands
{
    private readonly DesktopGame game;
    private readonly SdlWindow window;
    private readonly MessageBanner banner;
    private readonly FileLog log;

    /// <summary>Seconds the player has to offer a save a second time.</summary>
    public const double confirmSeconds = 10;

    private byte[]? awaitingConfirmation;
    private DateTime confirmBefore;

    /// <summary>
    /// Set while a session is recorded or replayed, saying so: an import would start the game
    /// over from bytes the recording does not hold, so it is refused with this reason.
    /// </summary>
    public string? importsOff;

    /// <summary>A paste whose text is still on its way, read beside the frame loop.</summary>
    private Task<ClipboardRead>? pendingPaste;

    public DesktopCommands(DesktopGame game, SdlWindow window, MessageBanner banner, FileLog log)
    {
        this.game = game;
        this.window = window;
        this.banner = banner;
        this.log = log;
    }

    /// <summary>True when the key was one of the desktop's own.</summary>
    public bool TryHandle(KeyPress key)
    {
        switch (key.Code)
        {
            case SDL_Keycode.SDLK_F11:
                window.ToggleFullscreen();
                // Full screen ends the strip; the game hears what the window is now.
                game.Services.App.deskMode = window.IsDesk;
                log.Write(window.IsFullscreen ? "Full screen on" : "Full screen off");
                return true;
            case SDL_Keycode.SDLK_D when key.Control:
                // Asked as the game's own switch asks; the host turns the window after the frame.
                game.Services.App.deskMode = !window.IsDesk;
                return true;
            case SDL_Keycode.SDLK_E when key.Control:
                Export();
                return true;
            case SDL_Keycode.SDLK_V when key.Control:
                ImportFromClipboard();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Copies the current record to the clipboard and keeps it as a file in the data folder.</summary>
    public void Export()
    {
        var record = game.FreshRecord();
        var result = SaveImporter.ExportTo(SaveImporter.NewExportPath(game.DataDirectory, DateTime.UtcNow), record);
        if (result.Done && record != null)
        {
            var copied = Clipboard.SetText(record) ? "Copied to the clipboard. " : "";
            result = result with { Detail = copied + result.Detail };
        }
        Tell(result);
    }

    /// <summary>
    /// Pastes a save. The clipboard may hold anything, of any size, from any program: where it
    /// can be, it is read beside the frame loop and cut off past the size of a save, and the
    /// paste is taken up by <see cref="Advance"/> once its text is in.
    /// </summary>
    public void ImportFromClipboard()
    {
        if (RefusedWhileSession("from the clipboard") || pendingPaste != null)
        {
            return;
        }

        if (Clipboard.CanReadAside)
        {
            pendingPaste = Task.Run(() => Clipboard.ReadAside(SaveTransfer.maxBytes));
            return;
        }
        TakePaste(Clipboard.ReadWithSdl(SaveTransfer.maxBytes));
    }

    /// <summary>Once a frame: takes up a paste whose text has come in.</summary>
    public void Advance()
    {
        if (pendingPaste is not { IsCompleted: true } done)
        {
            return;
        }

        pendingPaste = null;
        TakePaste(done.IsCompletedSuccessfully
            ? done.Result
            : new ClipboardRead(null, "the clipboard could not be read (" + done.Exception?.GetBaseException().Message + ")"));
    }

    private void TakePaste(ClipboardRead read)
    {
        if (read.Refusal != null)
        {
            Tell(SaveImporter.Refused("from the clipboard", read.Refusal));
            return;
        }
        if (read.Bytes == null || read.Bytes.Length == 0)
        {
            Tell(new SaveImportResult(false, "Save not imported", "The clipboard holds no text. Nothing was changed."));
            return;
        }
        Import(read.Bytes, "from the clipboard");
    }

    public void ImportFile(string path)
    {
        if (RefusedWhileSession(Path.GetFileName(path)))
        {
            return;
        }
        var offered = SaveTransfer.ReadOffered(path, out var refusal);
        if (offered == null)
        {
            Tell(SaveImporter.Refused(Path.GetFileName(path), refusal));
            return;
        }
        Import(offered, Path.GetFileName(path));
    }

    /// <summary>
    /// A sound save replaces the game only when offered twice in a row: a stray paste or drop
    /// of an old export must not throw away the progress of the game being played.
    /// </summary>
    private void Import(byte[] offered, string source)
    {
        var current = game.FreshRecord();
        if (current == null)
        {
            Tell(new SaveImportResult(false, "Save not imported", "This game keeps no saved record to replace. Nothing was changed."));
            return;
        }
        var shape = SaveImporter.ShapeOf(current);
        var check = SaveTransfer.Check(offered, shape);
        if (!check.Accepted)
        {
            awaitingConfirmation = null;
            Tell(SaveImporter.Refused(source, check.Refusal));
            return;
        }
        var now = DateTime.UtcNow;
        if (awaitingConfirmation == null || now > confirmBefore || !awaitingConfirmation.AsSpan().SequenceEqual(offered))
        {
            awaitingConfirmation = offered;
            confirmBefore = now.AddSeconds(confirmSeconds);
            log.Write("Asked before importing the save " + source);
            banner.Ask("Replace your game?", $"The save {source} holds {SaveTransfer.Describe(check.Record)}; your game has {SaveTransfer.Describe(shape)}. "
                + $"To play it, offer it again within {confirmSeconds:0} seconds (Ctrl+V, or drop it once more).", (float)confirmSeconds);
            return;
        }
        awaitingConfirmation = null;
        var result = SaveImporter.Import(offered, source, game.Settings, shape, game.DataDirectory, now);
        if (result.Done)
        {
            try
            {
                game.Restart();
            }
            catch (Exception e)
            {
                // Every check passed and the game still could not start from it: put the old record back.
                log.Write("The imported save stopped the game: " + e);
                game.Settings.SetString(GameDataController.dataKey, current);
                game.Restart();
                result = new SaveImportResult(false, "Save not imported", $"The game could not start from the save {source} ({e.Message}). Your own save was put back.");
            }
        }
        Tell(result);
    }

    private bool RefusedWhileSession(string source)
    {
        if (importsOff != null)
        {
            Tell(SaveImporter.Refused(source, "saves are not imported " + importsOff));
        }
        return importsOff != null;
    }

    private void Tell(SaveImportResult result)
    {
        log.Write(result.ToString());
        banner.Show(result);
    }
}
