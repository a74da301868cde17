namespace Vardok.Client;

/// <summary>Joins the kit's parts to each other, to components and to the fields of a screen.</summary>
public static class KitWiring
{
    /// <summary>Adds a component to the part's object and goes on with that component.</summary>
    public static TAdded Add<TAdded>(this Component part, Action<TAdded>? configure = null)
        where TAdded : Component, new() => part.SceneObject.AddComponent(configure);

    extension<T>(T part)
        where T : Component
    {
        /// <summary>Appends children; those of a scroll view go into its content.</summary>
        public T Holding(params Component?[] children)
        {
            var parent = part is ScrollView scroll ? scroll.Content : part.Transform;
            foreach (var child in children)
                child?.Transform.SetParent(parent, keepWorldPlacement: false);
            return part;
        }

        public T Named(string name)
        {
            part.SceneObject.Name = name;
            return part;
        }

        /// <summary>Starts inactive, for code to show or to copy.</summary>
        public T Hidden()
        {
            part.SetActive(false);
            return part;
        }

        /// <summary>Stores the part's object in a field.</summary>
        public T As(out SceneObject field)
        {
            field = part.SceneObject;
            return part;
        }

        /// <summary>Stores the first component of the field's type on or below the part, such as a button's label.</summary>
        public T Expose<TFound>(out TFound field)
            where TFound : class
        {
            field =
                part.GetComponentInChildren<TFound>(includeInactive: true)
                ?? throw new InvalidOperationException($"{part} holds no {typeof(TFound).Name}.");
            return part;
        }

        /// <summary>Adds a component and stores it in a field.</summary>
        public T With<TAdded>(out TAdded field)
            where TAdded : Component, new()
        {
            field = part.Add<TAdded>();
            return part;
        }

        /// <summary>Adds a component, whose type the lambda names.</summary>
        public T With<TAdded>(Action<TAdded> configure)
            where TAdded : Component, new()
        {
            part.Add(configure);
            return part;
        }

        /// <summary>Changes a component of the part's object, adding it when there is none.</summary>
        public T Adjust<TOwn>(Action<TOwn> change)
            where TOwn : Component, new()
        {
            change(part.SceneObject.GetOrAddComponent<TOwn>());
            return part;
        }

        /// <summary>Changes settings for which the kit has no word.</summary>
        public T Set(Action<T> change)
        {
            change(part);
            return part;
        }

        /// <summary>Puts a surface behind the part's children.</summary>
        public T On(Sprite surface) => part.Adjust((Image image) => image.Sprite = surface);

        /// <summary>Stops the pointer anywhere in the part's rectangle.</summary>
        public T Blocking()
        {
            (part.GetComponent<Graphic>() ?? part.Add<Image>(image => image.Color = Color.Clear)).RaycastTarget = true;
            return part;
        }

        /// <summary>Cuts off what the part's children draw beyond it.</summary>
        public T Clipped() => part.Adjust((Mask _) => { });

        /// <summary>Makes the part opaque by this much, children included.</summary>
        public T Faded(float alpha) => part.Adjust((CanvasGroup group) => group.Alpha = alpha);

        /// <summary>Colours the part's own text or image.</summary>
        public T Tinted(Color color)
        {
            part.GetComponent<Graphic>()!.Color = color;
            return part;
        }
    }
}
