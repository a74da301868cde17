// Models: lit at their corners, so that a pixel only looks up what it must.
VARYING vec4 shade;
#ifdef TEXTURED
VARYING vec2 pictureUv;
#endif
#ifdef SHADOWED
// The place in the shadow mask, and how much of the shadow applies at this height.
VARYING vec3 shadowUv;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
layout(location = 3) in vec3 normal;
layout(location = 4) in mat4 toWorld;
layout(location = 8) in vec4 tint;
uniform mat4 toClip, toMask;
uniform vec3 sunDirection, sun, skyAmbient, groundAmbient;
uniform float lit, covers, opaque, groundTop;

void main() {
  vec4 world = toWorld * vec4(position, 1.0);
  gl_Position = world * toClip;
  vec3 facing = normalize(mat3(toWorld) * normal);
  vec3 light = mix(groundAmbient, skyAmbient, facing.y * 0.5 + 0.5) + sun * max(0.0, -dot(facing, sunDirection));
  vec4 base = color * tint;
  float alpha = max(base.a, opaque);
  shade = vec4(base.rgb * mix(vec3(1.0), light, lit) * alpha, alpha * covers);
#ifdef TEXTURED
  pictureUv = uv;
#endif
#ifdef SHADOWED
  shadowUv = vec3((world * toMask).xy * 0.5 + 0.5, step(world.y, groundTop));
#endif
}
#else
uniform sampler2D picture, shadowMask;
uniform vec3 shadowTint;
out vec4 result;

void main() {
  result = shade;
#ifdef TEXTURED
  result *= texture(picture, pictureUv);
#endif
#ifdef SHADOWED
  result.rgb *= mix(vec3(1.0), shadowTint, texture(shadowMask, shadowUv.xy).r * shadowUv.z);
#endif
}
#endif
