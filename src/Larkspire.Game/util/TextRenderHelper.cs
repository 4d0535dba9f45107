using System.Text;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Wraps texts for 3D text meshes, which do not wrap by themselves: each character is measured once per font
/// setting on a measuring mesh of its own, and line breaks go where a line reaches the given width. One helper per
/// run, found or made on first use and kept across scene loads.
/// </summary>
public class TextRenderHelper : Behaviour
{
    public const string SeveralInstancesError = "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.";

    private static readonly object _lock = new();
    private static TextRenderHelper? _instance;

    // One engine runs a game; a helper of an engine that has gone (a test's) does not count.
    private static Engine? _instanceEngine;

    private readonly Dictionary<TextSettings, Dictionary<char, float>> characterWidthDict = [];
    private TextMesh? textMesh;
    private Renderer? myRenderer;

    public static TextRenderHelper Instance
    {
        get
        {
            lock (_lock)
            {
                if (!Exists(_instance) || _instanceEngine != Engine.Current)
                {
                    _instance = FindObjectOfType<TextRenderHelper>();
                    _instanceEngine = Engine.Current;
                }

                if (FindObjectsOfType<TextRenderHelper>().Length > 1)
                {
                    GameLog.Error(SeveralInstancesError);
                }
                else if (!Exists(_instance))
                {
                    var holder = new SceneObject("(singleton) " + typeof(TextRenderHelper).FullName);
                    _instance = holder.AddComponent<TextRenderHelper>();
                    DontDestroyOnLoad(holder);
                }

                return _instance!;
            }
        }
    }

    /// <summary>
    /// The text with "\n" inserted where a line reaches <paramref name="width"/>, in the measured units; a word
    /// wider than a line is cut. Each test uses the widths before the current character.
    /// </summary>
    public string BreakText(string text, TextMesh textMesh, float width)
    {
        ArgumentNullException.ThrowIfNull(text);
        var widths = GetAllCharactersWidth(text, textMesh);
        var output = new StringBuilder(text.Length + 8);
        var word = new StringBuilder();
        var lineWidth = 0f;
        var wordWidth = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch == ' ' && lineWidth + wordWidth < width)
            {
                output.Append(word);
                lineWidth += wordWidth;
                word.Clear();
                wordWidth = 0f;
            }
            else if (wordWidth >= width)
            {
                output.Append(word).Append('\n');
                word.Clear();
                lineWidth = 0f;
                wordWidth = 0f;
            }
            else if (lineWidth + wordWidth >= width)
            {
                output.Append('\n');
                lineWidth = 0f;
            }

            word.Append(ch);
            wordWidth += widths[i];
        }

        return output.Append(word).ToString();
    }

    public float[] GetAllCharactersWidth(string text, TextMesh textMesh)
    {
        ArgumentNullException.ThrowIfNull(text);
        var settings = new TextSettings(textMesh);
        var map = GetCharWidthDict(settings);
        var widths = new float[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            widths[i] = GetCharacterWidth(text[i], map, settings);
        }

        return widths;
    }

    public Dictionary<char, float> GetCharWidthDict(TextSettings settings)
    {
        if (!characterWidthDict.TryGetValue(settings, out var map))
        {
            map = [];
            characterWidthDict[settings] = map;
        }

        return map;
    }

    public float GetCharacterWidth(char ch, Dictionary<char, float> map, TextSettings settings)
    {
        ArgumentNullException.ThrowIfNull(map);
        if (map.TryGetValue(ch, out var known))
        {
            return known;
        }

        SetTextMeshSettings(settings);
        textMesh!.Text = ch.ToString();
        var width = myRenderer!.Bounds.Size.X;
        map[ch] = width;
        return width;
    }

    // The character size is not copied: every width is measured at the measuring mesh's own size.
    public void SetTextMeshSettings(TextSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        EnsureNeededComponentsExist();
        textMesh!.Font = settings.font;
        textMesh.FontSize = settings.fontSize;
        textMesh.FontStyle = settings.fontStyle;
        textMesh.TabSize = settings.tabSize;
    }

    public void EnsureNeededComponentsExist()
    {
        if (!Exists(textMesh))
        {
            textMesh = GetComponent<TextMesh>() ?? SceneObject.AddComponent<TextMesh>();
            // Measured, never drawn.
            textMesh.Enabled = false;
        }

        if (!Exists(myRenderer))
        {
            myRenderer = GetComponent<Renderer>() ?? textMesh;
        }
    }
}
