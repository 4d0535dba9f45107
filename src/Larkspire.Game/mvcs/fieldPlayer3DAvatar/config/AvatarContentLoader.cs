/*
 * Builds an AvatarContent from four JSON documents through a private Reader, either afresh with
 * Load or once per engine through Shipped. Recipes are read first, because faces and kits refer to
 * them by name; the randomizer and the content mapping follow. The Reader shares one texture
 * dictionary over all documents and remembers which file it is in, so that a failure can name it.
 * Small typed helpers at its end check the kind of each node and carry a path such as
 * "$.kits.home.colors[1]" down to the error.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

/// <summary>
/// Reads the look configurations from the JSON documents of the avatar folder ("randomizer.json", "hair.json",
/// "recipes.json", "content.json"). Textures are named there and painted by <see cref="AvatarTexturePainter"/>;
/// layers may name a download id instead. A document that breaks a rule fails with its file and path.
/// </summary>
public static class AvatarContentLoader
{
    public const string RandomizerFile = "randomizer.json";
    public const string HairFile = "hair.json";
    public const string RecipesFile = "recipes.json";
    public const string ContentFile = "content.json";

    /// <summary>
    /// The table does not keep an engine alive: once an engine is collected, its content can go
    /// too, and a new engine gets its own textures.
    /// </summary>
    private static readonly ConditionalWeakTable<Engine, AvatarContent> ShippedByEngine = new();

    /// <summary>The shipped folder next to the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "avatar");

    /// <summary>
    /// The shipped content, read once per engine (its textures belong to it): the player stages and the pitch's kits
    /// share it, so the home screen's city does not read and paint it a second time at every start.
    /// </summary>
    public static AvatarContent Shipped => ShippedByEngine.GetValue(Engine.Current, _ => Load(DefaultFolder));

    /// <summary>
    /// Reads and paints everything anew on each call; only Shipped keeps a result. Any failure ends
    /// the whole load, so no half-filled content is returned.
    /// </summary>
    public static AvatarContent Load(string folder)
    {
        // The same dictionary goes to the reader, which fills it while the documents are read, and
        // into the result. It is complete only after the mapping has been read.
        var textures = new Dictionary<string, Texture2D>(StringComparer.Ordinal);
        var reader = new Reader(folder, textures);
        // Has to come before the other two: Randomizer and Mapping look recipes up by name and
        // fail on one that is not there yet.
        var recipes = reader.Recipes(reader.Document(RecipesFile));
        var randomizer = reader.Randomizer(reader.Document(RandomizerFile), recipes);
        // Both documents are parsed before Mapping starts, so the reader's file name is then that
        // of the hair document; Mapping sets it itself for each part.
        var mapping = reader.Mapping(reader.Document(ContentFile), reader.Document(HairFile), recipes);
        return new AvatarContent { RandomizerConfig = randomizer, ContentMapping = mapping, Recipes = recipes, Textures = textures };
    }

    /// <summary>
    /// Walks the parsed documents. Its state is the shared textures and the current file name, so
    /// documents have to be read one at a time.
    /// </summary>
    private sealed class Reader(string folder, Dictionary<string, Texture2D> textures)
    {
        /// <summary>
        /// Used only in error texts. It must name the document being walked, or a failure would
        /// point to the wrong file.
        /// </summary>
        private string file = "";

        public JsonObject Document(string name)
        {
            // Set before the file is read, so that a parse failure already names this document.
            file = name;
            var path = Path.Combine(folder, name);
            try
            {
                // A document that is a list, a single value or the literal null is refused here. A
                // missing or unreadable file is not a JsonException and passes through with its
                // own exception.
                return JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw Fail("$", "the document is not an object");
            }
            catch (JsonException failure)
            {
                throw Fail("$", failure.Message);
            }
        }

        /// <summary>
        /// The property name is the key by which faces and kits find a recipe; the "name" text
        /// inside it is stored separately and is not used for the lookup.
        /// </summary>
        public Dictionary<string, FieldPlayerTextureBakerData> Recipes(JsonObject document)
        {
            var recipes = new Dictionary<string, FieldPlayerTextureBakerData>(StringComparer.Ordinal);
            foreach (var (name, node) in document)
            {
                var at = "$." + name;
                var recipe = Object(node, at);
                // Pairs are read as floats and cut to whole pixels below: a source of [512.9, 256]
                // gives a width of 512 and a height of 256.
                var source = Pair(recipe, "source", at);
                var target = Pair(recipe, "target", at);
                recipes[name] = new FieldPlayerTextureBakerData
                {
                    name = Text(recipe, "name", at),
                    SourceWidth = (int)source.X,
                    SourceHeight = (int)source.Y,
                    TargetWidth = (int)target.X,
                    TargetHeight = (int)target.Y,
                    BackgroundColor = Colour(recipe, "background", at),
                    Layers = [.. Array(recipe, "layers", at).Select((layer, index) => Layer(Object(layer, $"{at}.layers[{index}]"), $"{at}.layers[{index}]"))],
                };
            }

            return recipes;
        }

        public FieldPlayerRandomizerConfig Randomizer(JsonObject document, Dictionary<string, FieldPlayerTextureBakerData> recipes)
        {
            // ToList reads the faces at once. A lazy query would run later, when the current file
            // may be another one, and would build new face objects at each pass.
            var faces = Array(document, "faces", "$").Select((node, index) =>
            {
                var at = $"$.faces[{index}]";
                var face = Object(node, at);
                // The texture and the recipe are resolved to shared instances here, so a face
                // naming an unknown one fails at load and not when a player is drawn.
                return new FieldPlayerFaceConfig
                {
                    name = Text(face, "name", at),
                    Texture = Texture(Text(face, "texture", at), at),
                    SkinTintColor = Colour(face, "skinTint", at),
                    RaceArchetype = Recipe(recipes, Text(face, "bodyRecipe", at), at),
                    RaceArchetypeName = Enum<RaceArchetypes>(face, "race", at),
                };
            }).ToList();
            // Each property is a RaceArchetypes member name with a whole number as its frequency;
            // a name outside the enum fails the load.
            var races = Object(document["raceFrequencies"], "$.raceFrequencies");
            return new FieldPlayerRandomizerConfig
            {
                FaceConfigs = faces,
                MorphTargetsConfig = new MorphTargetRandomizerConfig
                {
                    Faces = [.. Array(document, "faceMorphs", "$").Select((node, index) => FaceMorph(Object(node, $"$.faceMorphs[{index}]"), $"$.faceMorphs[{index}]"))],
                    BodyArchetypes = [.. Array(document, "bodyArchetypes", "$").Select((node, index) => Archetype(Object(node, $"$.bodyArchetypes[{index}]"), $"$.bodyArchetypes[{index}]"))],
                },
                SkinColorConfig = ColourRange(Object(document["skinColor"], "$.skinColor"), "$.skinColor"),
                MinHeight = Number(document, "minHeight", "$"),
                MaxHeight = Number(document, "maxHeight", "$"),
                EyesColorCount = Whole(document, "eyesColorCount", "$"),
                RaceArchetypeFrequencyConfig = new RaceArchetypeFrequencyConfig
                {
                    RaceProbabilities = [.. races.Select(pair => new RaceProbability(ParseEnum<RaceArchetypes>(pair.Key, "$.raceFrequencies"), Whole(races, pair.Key, "$.raceFrequencies")))],
                },
                MinAge = Number(document, "minAge", "$"),
                MaxAge = Number(document, "maxAge", "$"),
            };
        }

        /// <summary>
        /// Fills the mapping section by section: kits, logos, tattoos and looks from the content
        /// document, then hair and beards from the hair document. A section that is missing fails,
        /// while an empty one adds nothing.
        /// </summary>
        public ContentMappingConfig Mapping(JsonObject content, JsonObject hair, Dictionary<string, FieldPlayerTextureBakerData> recipes)
        {
            var mapping = new ContentMappingConfig();
            // The hair document was parsed last, so without this line a failure in the kits would
            // be reported against hair.json.
            file = ContentFile;
            foreach (var (name, node) in Object(content["kits"], "$.kits"))
            {
                var at = "$.kits." + name;
                var kit = Object(node, at);
                // The property name serves both as the key in the mapping and as the kit's Id. All
                // three recipes must be named, the socks included.
                mapping.KitConfigs.Add(name, new FieldPlayerKitConfig
                {
                    Id = name,
                    ShirtTextureBakerData = Recipe(recipes, Text(kit, "shirt", at), at),
                    ShortsTextureBakerData = Recipe(recipes, Text(kit, "shorts", at), at),
                    SocksTextureBakerData = Recipe(recipes, Text(kit, "socks", at), at),
                    Colors = [.. Array(kit, "colors", at).Select((colour, index) => ParseColour(colour, $"{at}.colors[{index}]"))],
                    ColorPaletteRandomizerConfig = new ColorPaletteRandomizerConfig
                    {
                        Count = Whole(Object(kit["palette"], at + ".palette"), "count", at + ".palette"),
                        ColorConfig = ColourRange(Object(Object(kit["palette"], at + ".palette")["color"], at + ".palette.color"), at + ".palette.color"),
                    },
                });
            }

            foreach (var (name, node) in Object(content["clubLogos"], "$.clubLogos"))
            {
                // The value is the name of a painted texture. Two logos with the same texture name
                // share one instance.
                mapping.ClubLogos.Add(name, Texture(Scalar(node, "$.clubLogos." + name), "$.clubLogos." + name));
            }

            foreach (var (name, node) in Object(content["sponsorLogos"], "$.sponsorLogos"))
            {
                mapping.SponsorLogos.Add(name, Texture(Scalar(node, "$.sponsorLogos." + name), "$.sponsorLogos." + name));
            }

            foreach (var (name, node) in Object(content["tattoos"], "$.tattoos"))
            {
                var at = "$.tattoos." + name;
                var tattoo = Object(node, at);
                // Cut towards zero when made into a PixelOffset: [12.7, -3.2] becomes 12 and -3.
                var offset = Pair(tattoo, "offset", at);
                mapping.TatooConfig.Add(name, new TattooConfig
                {
                    texture = new TextureReference(Texture(Text(tattoo, "texture", at), at)),
                    offset = new PixelOffset((int)offset.X, (int)offset.Y),
                    bodyArea = Enum<TattooBodyArea>(tattoo, "bodyArea", at),
                    offsetScale = Number(tattoo, "offsetScale", at),
                });
            }

            foreach (var (name, node) in Object(content["looks"], "$.looks"))
            {
                var at = "$.looks." + name;
                var look = Object(node, at);
                // The enum texts must match member names exactly. The style ids are checked only
                // for being whole numbers, not against any list of styles.
                mapping.LookConfig.Add(name, new ContentMappingConfig.Look
                {
                    shirt = Enum<FieldPlayer3DAvatarVO.ShirtType>(look, "shirt", at),
                    shirtFit = Enum<FieldPlayer3DAvatarVO.ShirtFit>(look, "shirtFit", at),
                    gloves = Enum<FieldPlayer3DAvatarVO.GlovesType>(look, "gloves", at),
                    shorts = Enum<FieldPlayer3DAvatarVO.ShortsType>(look, "shorts", at),
                    socks = Enum<FieldPlayer3DAvatarVO.SocksType>(look, "socks", at),
                    hairStyleId = Whole(look, "hairStyleId", at),
                    beardId = Whole(look, "beardId", at),
                    tattooId = Text(look, "tattooId", at),
                });
            }

            // From here on failures belong to the hair document, which is already parsed, so
            // Document does not set the name again.
            file = HairFile;
            // Both sections have the same shape and differ only in the map they fill, so one loop
            // reads them with the section name in the path.
            foreach (var (section, map) in new[] { ("hair", mapping.HairConfigs), ("beard", mapping.BeardConfigs) })
            {
                foreach (var (name, node) in Object(hair[section], "$." + section))
                {
                    map.Add(name, Hair(Object(node, $"$.{section}.{name}"), $"$.{section}.{name}"));
                }
            }

            return mapping;
        }

        private TextureLayer Layer(JsonObject layer, string at)
        {
            // An absent property and a JSON null both read as null here, so a layer may come
            // without a texture of its own.
            var texture = layer["texture"] is null ? null : new TextureReference(Texture(Text(layer, "texture", at), at));
            // A download id replaces the painted texture when a layer names both; the painted name
            // must still be valid, as it has been resolved by then.
            if (layer["download"] is not null)
            {
                texture = new TextureReference(Text(layer, "download", at));
            }

            return new TextureLayer
            {
                Texture = texture,
                Blending = Enum<LayerBlending>(layer, "blending", at),
                Position = Pair(layer, "position", at),
                PositionScale = Number(layer, "positionScale", at),
                Scale = Number(layer, "scale", at),
                TextureId = Text(layer, "textureId", at),
                ColorId = Text(layer, "colorId", at),
            };
        }

        /// <summary>
        /// Goes down four levels: recipe, attributes, sets, keys. The texture may be left out and
        /// is then null, but the recipe may not.
        /// </summary>
        private MorphTargetRandomizerConfig.FaceConfig FaceMorph(JsonObject face, string at)
        {
            var recipe = Object(face["recipe"], at + ".recipe");
            return new MorphTargetRandomizerConfig.FaceConfig
            {
                texture = face["texture"] is null ? null : Texture(Text(face, "texture", at), at),
                MorphTargetArchetypeConfig = new MorphTargetArchetypeConfig
                {
                    name = Text(recipe, "name", at + ".recipe"),
                    Attributes = [.. Array(recipe, "attributes", at + ".recipe").Select((node, index) =>
                    {
                        // Each level extends the path of the one above, so a bad key is reported
                        // as, for instance,
                        // "$.faceMorphs[0].recipe.attributes[2].sets[1].keys[0]".
                        var attributeAt = $"{at}.recipe.attributes[{index}]";
                        var attribute = Object(node, attributeAt);
                        return new MorphTargetArchetypeConfig.Attribute
                        {
                            Name = Text(attribute, "name", attributeAt),
                            Sets = [.. Array(attribute, "sets", attributeAt).Select((setNode, setIndex) =>
                            {
                                var setAt = $"{attributeAt}.sets[{setIndex}]";
                                var set = Object(setNode, setAt);
                                return new MorphTargetArchetypeConfig.Attribute.Set
                                {
                                    Name = Text(set, "name", setAt),
                                    Keys = [.. Array(set, "keys", setAt).Select((key, keyIndex) => Scalar(key, $"{setAt}.keys[{keyIndex}]"))],
                                    maxValue = Number(set, "max", setAt),
                                    minValue = Number(set, "min", setAt),
                                };
                            })],
                        };
                    })],
                },
            };
        }

        private BodyArchetypeConfig Archetype(JsonObject archetype, string at)
        {
            var morphs = new BodyArchetypeMorphTargetConfig();
            foreach (var (name, node) in Object(archetype["morphs"], at + ".morphs"))
            {
                var range = Object(node, $"{at}.morphs.{name}");
                // The property name must be a BodyTypePrefixes member. MinMax is given the maximum
                // first; both are numbers, so a swap would still compile.
                morphs.Add(new(ParseEnum<BodyTypePrefixes>(name, at + ".morphs"), new MinMax(Number(range, "max", at), Number(range, "min", at))));
            }

            return new BodyArchetypeConfig
            {
                Name = Text(archetype, "name", at),
                NormalMap = Texture(Text(archetype, "normalMap", at), at),
                Frequency = Whole(archetype, "frequency", at),
                BodyArchetypeMorphTargetConfig = morphs,
            };
        }

        /// <summary>
        /// Reads one entry of either hair section: the allowed style ids, and colour sets that each
        /// join a fixed colour with a range in hue, saturation and value.
        /// </summary>
        private HairRandomizerConfig Hair(JsonObject hair, string at) => new()
        {
            Styles = [.. Array(hair, "styles", at).Select((style, index) => Whole(style, $"{at}.styles[{index}]"))],
            ColorConfig = new ColorSetRandomizerConfig
            {
                colors = [.. Array(hair, "colors", at).Select((node, index) =>
                {
                    var setAt = $"{at}.colors[{index}]";
                    var set = Object(node, setAt);
                    // Only a JSON true restricts a set; a missing value or one of another kind
                    // counts as false without a failure. Bounds left out span the full range, 0 to
                    // 360 for the hue and 0 to 100 for the others.
                    return new ColorSet
                    {
                        color = Colour(set, "color", setAt),
                        restricted = set["restricted"] is { } restricted && restricted.GetValueKind() == JsonValueKind.True,
                        MinHue = Optional(set, "minHue", 0, setAt),
                        MaxHue = Optional(set, "maxHue", 360, setAt),
                        MinSaturation = Optional(set, "minSaturation", 0, setAt),
                        MaxSaturation = Optional(set, "maxSaturation", 100, setAt),
                        MinValue = Optional(set, "minValue", 0, setAt),
                        MaxValue = Optional(set, "maxValue", 100, setAt),
                    };
                })],
            },
        };

        /// <summary>
        /// Used for the skin colour and the kit palettes. With only minHue 20 and maxHue 40 given,
        /// the hue runs from 20 to 40 while saturation and value keep 0 to 100.
        /// </summary>
        private ColorRandomizerConfig ColourRange(JsonObject range, string at) => new()
        {
            MinHue = Optional(range, "minHue", 0, at),
            MaxHue = Optional(range, "maxHue", 360, at),
            MinSaturation = Optional(range, "minSaturation", 0, at),
            MaxSaturation = Optional(range, "maxSaturation", 100, at),
            MinValue = Optional(range, "minValue", 0, at),
            MaxValue = Optional(range, "maxValue", 100, at),
        };

        /// <summary>
        /// Paints a texture at its first mention and returns the same instance for every later one,
        /// over all documents of this load.
        /// </summary>
        private Texture2D Texture(string name, string at)
        {
            if (textures.TryGetValue(name, out var texture))
            {
                return texture;
            }

            // Asked before painting, so that an unknown name fails with the file and path that
            // mention it.
            if (!AvatarTexturePainter.Has(name))
            {
                throw Fail(at, $"no texture is painted under '{name}'");
            }

            texture = new Texture2D(AvatarTexturePainter.Paint(name), name);
            // Without this entry each mention would paint its own copy, and the texture would be
            // missing from the loaded content.
            textures[name] = texture;
            return texture;
        }

        /// <summary>
        /// The lookup respects case, as the dictionary compares ordinally.
        /// </summary>
        private FieldPlayerTextureBakerData Recipe(Dictionary<string, FieldPlayerTextureBakerData> recipes, string name, string at) =>
            recipes.TryGetValue(name, out var recipe) ? recipe : throw Fail(at, $"no recipe is named '{name}'");

        /// <summary>
        /// A missing property arrives as a null node and fails in the same way as a node of another
        /// kind, so callers need no check of their own.
        /// </summary>
        private JsonObject Object(JsonNode? node, string at) => node as JsonObject ?? throw Fail(at, "an object is expected");

        /// <summary>
        /// Adds the key to the path itself, so callers pass the path of the parent. An empty list
        /// is accepted.
        /// </summary>
        private JsonArray Array(JsonObject parent, string key, string at) => parent[key] as JsonArray ?? throw Fail(at + "." + key, "a list is expected");

        private string Text(JsonObject parent, string key, string at) => Scalar(parent[key], at + "." + key);

        /// <summary>
        /// Numbers and booleans are refused and not turned into text: 5 fails where "5" passes.
        /// </summary>
        private string Scalar(JsonNode? node, string at) =>
            node is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : throw Fail(at, "a text is expected");

        private float Number(JsonObject parent, string key, string at) => Number(parent[key], at + "." + key);

        /// <summary>
        /// The kind is checked before the conversion, so a number written as text, such as "0.5",
        /// is a failure.
        /// </summary>
        private float Number(JsonNode? node, string at) =>
            node is JsonValue value && value.GetValueKind() == JsonValueKind.Number ? value.GetValue<float>() : throw Fail(at, "a number is expected");

        private int Whole(JsonObject parent, string key, string at) => Whole(parent[key], at + "." + key);

        /// <summary>
        /// TryGetValue turns down what does not fit an int, so 3.5 and 3000000000 both fail instead
        /// of being rounded or wrapped.
        /// </summary>
        private int Whole(JsonNode? node, string at) =>
            node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<int>(out var whole) ? whole : throw Fail(at, "a whole number is expected");

        /// <summary>
        /// The fallback stands in only for a missing or null value; one of the wrong kind still
        /// fails.
        /// </summary>
        private int Optional(JsonObject parent, string key, int fallback, string at) => parent[key] is null ? fallback : Whole(parent, key, at);

        private Vector2 Pair(JsonObject parent, string key, string at)
        {
            var pair = Array(parent, key, at);
            // The count is checked before the elements are read, so a list of one or three numbers
            // gets this message and not an index error.
            return pair.Count == 2
                ? new Vector2(Number(pair[0], $"{at}.{key}[0]"), Number(pair[1], $"{at}.{key}[1]"))
                : throw Fail(at + "." + key, "two numbers are expected");
        }

        /// <summary>
        /// Takes the parent and a key, as Text does; ParseColour takes the node itself and so also
        /// serves the elements of a kit's colour list.
        /// </summary>
        private Color Colour(JsonObject parent, string key, string at) => ParseColour(parent[key], at + "." + key);

        /// <summary>
        /// Two checks in turn: a node that is not a text fails in Scalar, and a text that does not
        /// parse as a colour fails here.
        /// </summary>
        private Color ParseColour(JsonNode? node, string at) =>
            HtmlColor.TryParseHtml(Scalar(node, at), out var colour) ? colour : throw Fail(at, "a colour \"#RRGGBB\" is expected");

        /// <summary>
        /// This method's name hides the type of the same name in expressions, which is why
        /// ParseEnum writes System.Enum.
        /// </summary>
        private TEnum Enum<TEnum>(JsonObject parent, string key, string at) where TEnum : struct, Enum => ParseEnum<TEnum>(Text(parent, key, at), at + "." + key);

        /// <summary>
        /// TryParse also accepts numbers, so the digit test is needed. For ShirtType, "Sleeves"
        /// passes, "short" fails on its case, and "2" parses to the defined value Sleeves but fails
        /// on its first character. An empty text already fails in TryParse, so text[0] is read only
        /// when there is a character.
        /// </summary>
        private TEnum ParseEnum<TEnum>(string text, string at) where TEnum : struct, Enum =>
            System.Enum.TryParse<TEnum>(text, ignoreCase: false, out var value) && System.Enum.IsDefined(value) && !char.IsAsciiDigit(text[0])
                ? value
                : throw Fail(at, $"'{text}' is no {typeof(TEnum).Name}");

        /// <summary>
        /// Returns the exception and leaves the throw to the caller, so it can stand after ?? and
        /// in conditional expressions. The text reads like "hair.json at $.hair.short.styles: a
        /// list is expected", with the folder in front.
        /// </summary>
        private InvalidDataException Fail(string at, string reason) =>
            new(string.Format(CultureInfo.InvariantCulture, "{0} at {1}: {2}", Path.Combine(folder, file), at, reason));
    }
}
