using System.Xml.Linq;

namespace Varnicle;

/// <summary>
/// A picture's top-level groups, each written alone so that it draws as it does within the whole picture. A group may refer
/// to what the picture defines anywhere, at the top level or inside another group as well as in defs, and so through any
/// chain of references: all that it reaches comes with it, inside a defs of no attributes, which draws nothing and passes
/// nothing down. What is reached comes under its own ancestors, with their attributes and with none of their other parts:
/// the library reads what a gradient's stops and a clip's, mask's or filter's parts inherit from where they stand. An
/// element that a use draws inherits from the use instead, so it draws only as the use shows it.
/// </summary>
sealed class PictureGroups(
    XElement root, XElement written, IReadOnlyDictionary<string, XElement> groups, PictureReferences references)
{
    static readonly XName Defs = PictureText.Svg + "defs";

    /// <summary>
    /// The written picture with the group and what it reaches alone, or null if it has no such group. The root's attributes
    /// and its own defs come whole, as they do for every group.
    /// </summary>
    public XElement? Alone(string id)
    {
        if (groups.GetValueOrDefault(id) is not { } writtenGroup) return null;

        var parts = root.Elements().Zip(written.Elements()).ToList();
        var group = parts.First(part => part.Second == writtenGroup).First;
        var reach = Reach.From(root, group, references);
        return new(written.Name, written.Attributes(), parts.Select(part =>
            reach.Written(part.First, part.Second) is not { } reached ? null
            : part.First == group || part.First.Name == Defs ? reached
            : new XElement(Defs, reached)));
    }

    /// <summary>What a group reaches in the picture as it was read, each element once, by the rules' own reading.</summary>
    sealed class Reach
    {
        /// <summary>Elements that come with all that lies below them, each of which is here too.</summary>
        readonly HashSet<XElement> whole = [];

        /// <summary>What lies above those: each comes with its attributes, and with only its parts that are reached.</summary>
        readonly HashSet<XElement> above = [];

        /// <summary>Elements whose own references are still to be followed.</summary>
        readonly Stack<XElement> unread = [];

        public static Reach From(XElement root, XElement group, PictureReferences references)
        {
            var reach = new Reach();
            reach.above.Add(root);
            reach.unread.Push(root);
            foreach (var definitions in root.Elements(Defs)) reach.Bring(definitions);
            reach.Bring(group);

            while (reach.unread.TryPop(out var element))
            {
                foreach (var target in PictureRules.Targets(element, references)) reach.Bring(target);
            }
            return reach;
        }

        void Bring(XElement element)
        {
            if (!whole.Add(element)) return;

            unread.Push(element);
            var below = new Stack<XElement>(element.Elements());
            while (below.TryPop(out var part))
            {
                if (!whole.Add(part)) continue;
                unread.Push(part);
                foreach (var inner in part.Elements()) below.Push(inner);
            }

            // Whatever was above before has all its own ancestors above too.
            for (var parent = element.Parent; parent is not null && above.Add(parent); parent = parent.Parent)
            {
                unread.Push(parent);
            }
        }

        /// <summary>
        /// The written element whole, or with its attributes and the parts of it that are reached, or null if nothing of it is.
        /// Recursive: the depth was bounded before the tree was built.
        /// </summary>
        public XElement? Written(XElement element, XElement writtenElement) =>
            whole.Contains(element) ? writtenElement
            : above.Contains(element) ? new(
                writtenElement.Name,
                writtenElement.Attributes(),
                element.Elements().Zip(writtenElement.Elements(), Written))
            : null;
    }
}
