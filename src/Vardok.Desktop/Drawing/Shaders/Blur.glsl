// Softens the shadow mask with one triangle over all of it; its rim is left empty so that nothing smears beyond.
VARYING vec2 uv;

#ifdef VERTEX
void main() {
  uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
  gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
}
#else
uniform sampler2D picture;
uniform float pixel;
out vec4 result;

void main() {
  vec2 offset = vec2(0.6, -0.6) * pixel;
  float sum = texture(picture, uv + offset.xx).r + texture(picture, uv + offset.xy).r
    + texture(picture, uv + offset.yx).r + texture(picture, uv + offset.yy).r;
  vec2 fromCenter = abs(uv - 0.5);
  result = vec4(sum / 4.0 * step(max(fromCenter.x, fromCenter.y), 0.5 - pixel));
}
#endif
