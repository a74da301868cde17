// Canvases, particles and lines.
VARYING vec4 shade;
VARYING vec2 pictureUv;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
uniform mat4 toClip;
uniform float premultiplied;

void main() {
  gl_Position = vec4(position, 1.0) * toClip;
  shade = vec4(color.rgb * max(color.a, premultiplied), color.a);
  pictureUv = uv;
}
#else
uniform sampler2D picture;
uniform mat4 colorMatrix;
out vec4 result;

// A shrunken picture looks crisper from the next larger level of its mipmaps.
const float sharpen = -0.4;

void main() {
  result = shade;
#ifdef TEXTURED
  result *= texture(picture, pictureUv, sharpen);
#endif
#ifdef RECOLORED
  result = colorMatrix * result;
  result.rgb = clamp(result.rgb, 0.0, result.a);
#endif
}
#endif
