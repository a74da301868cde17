namespace Vardok.Client.View;

public sealed partial class SelectedBuilding
{
    /// <summary>One selected building with its light, its range and, while it is a new one, its buttons.</summary>
    public sealed partial class Selected
    {
        /// <summary>Keeps the light above the forest floor.</summary>
        private const float ForestLightHeight = 0.04f;

        private readonly List<ChangeLayer> prevLayer = [];
        private Routine? layerRoutine;

        public Selected(SelectedBuilding owner, Building building, SceneObject light, ConstructionMenu? menu)
        {
            (Owner, Building) = (owner, building);
            Light = light.Clone(building.Transform);
            Light.Transform.LocalScale = new Vector3(building.SizeX, 1, building.SizeY);
            if (building.Data.RoleTypeId == BuildingRoleTypeId.Forest)
                Light.Transform.LocalPosition = new Vector3(0, ForestLightHeight, 0);
            Light.SetActive(false);

            if (menu is not null)
                OpenMenu(menu);
        }

        public SelectedBuilding Owner { get; set; }

        /// <summary>Null once the item has been released.</summary>
        public Building Building { get; private set; }

        public SceneObject Light { get; }

        public AttackRange? AttackRange { get; private set; }

        /// <summary>Where the building is shown, which during a drag is not where it is registered.</summary>
        public CellPosition CellPosition { get; set; }

        /// <summary>The item has been released, or its building destroyed.</summary>
        public bool IsGone => Building == null;

        public void Select()
        {
            Building.Select(IsConstruction);
            layerRoutine = Building.StartRoutine(BringToFront());
            UpdatePosition();
            if (Building is not IAttackObject attacker || AttackRange != null)
                return;

            AttackRange = Owner.ResAttackRange.CloneObject(Building.Transform);
            AttackRange.Setup(attacker);
        }

        public void Release()
        {
            if (IsGone)
                return;

            Light.Destroy();
            Menu?.SceneObject.Destroy();
            AttackRange?.SceneObject.Destroy();
            if (IsConstruction)
                Map.RemoveBuilding(Building);
            else
            {
                RevertLayer();
                Building.Unselect();
            }

            Forget();
            Owner.Release(this);
        }

        /// <summary>Shows the building on the cell without registering it, and tells whether it may stand there.</summary>
        public bool SetPosition(CellPosition cp)
        {
            CellPosition = cp;
            if (IsGone)
                return true;

            MapManager.SetCellPosition(Building, cp);
            var canStand = Map.IsCanFixed(Building, cp);
            Building.OnCanFixed(canStand);
            if (Menu != null)
            {
                Menu.OkEnable = canStand && (Owner.OnCanMenuOkEnable?.Invoke(this) ?? true);
                Menu.CanselEnable = Owner.OnCanMenuCancelEnable?.Invoke(this) ?? true;
            }

            AttackRange?.RangeUpdate();
            return canStand;
        }

        /// <summary>Registers the building on the cell, or where it is shown when it may not stand on that one.</summary>
        public bool FixPosition(CellPosition cp, bool construction)
        {
            if (IsConstruction)
                return false;
            if (IsGone)
                return true;

            if (Map.IsCanFixed(Building, cp))
            {
                CellPosition = cp;
                PutDown(Building, cp);
                if (!construction)
                    Owner.AddMove(Building);
                SoundService.Instance.PlaySe(SoundHelper.GetBuildingInstallationSeId(Building.Data));
            }
            else if (cp.Valid)
                PutDown(Building, CellPosition);
            else
            {
                Owner.OnNotLayout?.Invoke(this);
                return false;
            }

            return true;
        }

        /// <summary>Whether the building covers <paramref name="point"/> when the base stands at <paramref name="cp"/>.</summary>
        public bool IsInRange(CellPosition cp, CellPosition point) =>
            !IsGone
            && new CellBlock(cp + CellPosition - Owner.CellPosition, Building.SizeX, Building.SizeY).Contains(point);

        public void TurretRotate(int angle)
        {
            Owner.AddMove(Building);
            Map.SetRotate(Building, Building.Data.TargetAngle + angle);
            AttackRange?.RangeUpdate();
        }

        /// <summary>Draws the building over everything else on the map.</summary>
        public void KeepLayer()
        {
            foreach (var part in Building.GetComponentsInChildren<Transform>().Select(part => part.SceneObject))
            {
                prevLayer.Add(new ChangeLayer(part, part.Layer, part.Name));
                part.Layer = LayerHelper.FrontLayer;
            }
        }

        public void RevertLayer()
        {
            if (IsGone)
                return;

            Building.StopRoutine(layerRoutine);
            foreach (var (part, layer, name) in prevLayer)
                (part != null ? part : Building.Transform.Find(name)?.SceneObject)?.Layer = layer;
            prevLayer.Clear();
        }

        internal void UpdatePosition()
        {
            if (IsGone)
                return;

            SetPosition(MapManager.GetCellPosition(Building));
        }

        internal void Forget() => Building = null!;

        private IEnumerator BringToFront()
        {
            var model = Building.Model;
            if (!string.IsNullOrEmpty(model.AssetName) && !model.IsModelLoaded)
                yield return Wait.Until(() => IsGone || model.IsModelLoaded);

            // A building let go of while its model loads, a new one taken back say, is no longer drawn in front.
            if (IsGone)
                yield break;
            KeepLayer();
            Light.SetActive(true);
        }

        private readonly record struct ChangeLayer(SceneObject Part, int Layer, string Name);
    }
}
