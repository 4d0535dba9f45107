namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

/// <summary>A face morph recipe: attributes whose sets each make one of their morphs active.</summary>
public sealed class MorphTargetArchetypeConfig
{
    public string name { get; set; } = "";

    public List<Attribute> Attributes { get; set; } = [];

    public sealed class Attribute
    {
        public string Name { get; set; } = "";

        public List<Set> Sets { get; set; } = [];

        /// <summary>Morph sets that exclude each other, and the range of the active one.</summary>
        public sealed class Set
        {
            public string Name { get; set; } = "";

            public List<string> Keys { get; set; } = [];

            public float maxValue { get; set; }

            public float minValue { get; set; }
        }
    }
}
